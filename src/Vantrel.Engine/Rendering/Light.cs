using System.Numerics;

namespace Vantrel.Engine.Rendering;

/// <summary>
/// The directional light of a 3-D scene: it shines along its object's forward axis; <see cref="ambientColor"/>
/// lights what faces away. Perspective cameras use the first enabled one, or a soft light from above.
/// </summary>
public sealed class Light : Behaviour
{
    public Color ambientColor = new(0.4f, 0.4f, 0.45f);

    public static readonly Vector3 DefaultDirection = Vector3.Normalize(new Vector3(0.4f, -1f, 0.3f));

    public static readonly Color DefaultAmbient = new(0.4f, 0.4f, 0.45f);

    /// <summary>The direction the light travels, in world space.</summary>
    public Vector3 Direction => Transform.Forward;

    internal override void EngineEnable()
    {
        if (World is { } w)
            RendererRegistry.Of(w).Add(this);
    }

    internal override void EngineDisable()
    {
        if (World is { } w)
            RendererRegistry.Of(w).Remove(this);
    }
}
