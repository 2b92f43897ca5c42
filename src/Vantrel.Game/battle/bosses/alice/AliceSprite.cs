using Vantrel.Engine;
using Vantrel.Engine.Rendering;

namespace Vantrel.Game.Battle.Bosses.Alice;

/// <summary>
/// Alice's picture in pieces, and the look they wear: the mask's cracks glow and her colours turn when she is
/// cornered (the madness look), and go back when she collects herself.
/// </summary>
public sealed class AliceSprite : Behaviour
{
    public SpriteRenderer[] parts = [];
    public SpriteRenderer? part_extra;
    public Material? madness_1;
    public Material? madness_2;
    public Material? normal;

    /// <summary>Whether the madness look is on.</summary>
    public bool Mad { get; private set; }

    public void AliceMadness()
    {
        SetMaterial(madness_1);
        if (part_extra is not null)
            part_extra.material = madness_2;
        Mad = true;
    }

    public void AliceUnmadness()
    {
        SetMaterial(normal);
        if (part_extra is not null)
            part_extra.material = normal;
        Mad = false;
    }

    /// <summary>Gives every piece of <see cref="parts"/> <paramref name="material"/>; the extra piece keeps its own.</summary>
    public void SetMaterial(Material? material)
    {
        foreach (var p in parts)
            if (p is not null && p.IsAlive)
                p.material = material;
    }
}
