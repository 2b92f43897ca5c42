using Vantrel.Engine;
using Vantrel.Game.Presentation;

namespace Vantrel.Game.Minigames;

/// <summary>A plush toy hidden in a walk; its trigger is tagged "Plushie" and the walker collects it by touch.</summary>
public sealed class Plushie_ : Behaviour
{
    /// <summary>The sound of a toy picked up.</summary>
    public const int PickUpSound = 13;

    public bool activated;

    /// <summary>Collects the toy once: later touches of the same toy neither count nor chime.</summary>
    public void ActivePlushie()
    {
        if (activated)
            return;
        activated = true;
        PlushieManager.instance?.CheckPlush();
        Audio_manager.instance?.Play(PickUpSound);
    }
}
