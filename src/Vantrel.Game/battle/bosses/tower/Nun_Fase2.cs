using System.Numerics;
using Vantrel.Engine;
using Vantrel.Game.Presentation;

namespace Vantrel.Game.Battle.Bosses.Tower;

/// <summary>
/// The Nun's first phase: her wand's tip lets go of orbiting bells, or of bells that hunt Tavione. The copies
/// move by their own parts; this phase only places them.
/// </summary>
public sealed class Nun_Fase2 : BossPhase
{
    public SceneObject? proyectile_orbital;
    public SceneObject? proyectile_orbital_chaser;

    /// <summary>The wand's tip.</summary>
    public Transform? pivot_wand;

    public void InstanceWand()
    {
        Audio_manager.instance?.PlaySFXNoWait(34);
        Place(proyectile_orbital);
    }

    public void InstanceWandChaser()
    {
        var audio = Audio_manager.instance;
        audio?.PlaySFXNoWait(34);
        audio?.PlaySFXNoWait(35);
        Place(proyectile_orbital_chaser);
    }

    /// <summary>Even odds: a draw of 0 to 9, the orbit below 5, the chaser from 5.</summary>
    public void InstanceRandom()
    {
        if (ChasesFor(BattleRandom.Current.Next(0, 10)))
            InstanceWandChaser();
        else
            InstanceWand();
    }

    public static bool ChasesFor(int draw) => draw >= 5;

    private void Place(SceneObject? template)
    {
        if (template is null || pivot_wand is null || !pivot_wand.IsAlive)
            return;
        Objects.Instantiate(template, pivot_wand.Position, Quaternion.Identity);
    }
}
