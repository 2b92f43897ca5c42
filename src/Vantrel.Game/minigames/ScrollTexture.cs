using System.Numerics;
using Vantrel.Engine;
using Vantrel.Engine.Rendering;

namespace Vantrel.Game.Minigames;

/// <summary>
/// Scrolls the picture of its object's renderer endlessly: each frame the material's main texture offset is
/// (game time since the start × <see cref="scrollX"/>, game time × <see cref="scrollY"/>). The renderer gets
/// a material of its own the first time, so other renderers sharing the authored one stay still.
/// </summary>
public sealed class ScrollTexture : Behaviour
{
    public float scrollX = 0.5f;
    public float scrollY = 0.5f;

    [NonSerialized] private Renderer? rend;
    [NonSerialized] private Material? own;

    protected override void Update()
    {
        // Found on the first frame it is there: a scene may add the renderer after this component.
        if (rend is null || !rend.IsAlive)
            rend = SceneObject.GetComponent<Renderer>();
        if (rend is null)
            return;
        if (own is null || rend.material != own)
            own = rend.material = rend.material?.Clone() ?? new Material { Name = "scrolled", Shader = rend is MeshRenderer ? "lit" : "unlit" };
        var t = World!.Clock.TimeAsDouble;
        own.MainTextureOffset = new Vector2(Wrap(t * scrollX), Wrap(t * scrollY));
    }

    // A repeating picture looks the same one whole tile on, so the offset is kept within one tile: an offset
    // that grew with the hours would lose the precision the sampler needs and the picture would start to
    // shimmer and step in a long session.
    internal static float Wrap(double offset) => (float)(offset - Math.Floor(offset));
}
