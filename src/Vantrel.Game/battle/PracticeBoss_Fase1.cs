using Vantrel.Engine;
using Vantrel.Game.Presentation;

namespace Vantrel.Game.Battle;

/// <summary>
/// The practice arena's rehearsal boss: the entry points its animation calls besides the three shot patterns
/// on the same object. <see cref="SpiralVolley"/> is a real-time wave of homing spirals; <see cref="Crossfire"/>
/// rolls for one of two lines of cups; <see cref="Squeeze"/> and <see cref="Release"/> work the battle box.
/// </summary>
public sealed class PracticeBoss_Fase1 : BossPhase
{
    /// <summary>Where the spirals leave.</summary>
    public Transform[] spiral_points = [];

    public SceneObject? spiral_bullet;
    public float spiral_speed = 1.5f;
    public int spiral_volleys = 3;

    /// <summary>Seconds of real time between two spiral volleys.</summary>
    public float spiral_wait = 0.45f;

    public Transform[] left_line = [];
    public Transform[] right_line = [];
    public SceneObject? cross_bullet;
    public float cross_speed = 4f;

    /// <summary>Roll below this fires the left line, otherwise the right one.</summary>
    public int left_threshold = 50;

    /// <summary>Where the box slides during a squeeze, and back.</summary>
    public Transform? squeeze_goal;

    public Transform? box_home;

    public void SpiralVolley() => StartWave(spiral_volleys, spiral_wait, realTime: true, FireSpirals);

    private void FireSpirals()
    {
        Audio_manager.instance?.Play(25);
        Volley(spiral_points, spiral_bullet, spiral_speed);
    }

    public void Crossfire()
    {
        Audio_manager.instance?.Play(25);
        Volley(Roll() < left_threshold ? left_line : right_line, cross_bullet, cross_speed);
    }

    public void Squeeze()
    {
        if (Box_Gameplay.instance is not { } box)
            return;
        box.DecreaseSize();
        if (squeeze_goal is not null)
            box.MoveToAPosition(squeeze_goal);
    }

    public void Release()
    {
        if (Box_Gameplay.instance is not { } box)
            return;
        box.IncreaseSize();
        box.CallScaleToNormal();
        if (box_home is not null)
            box.MoveToAPosition(box_home);
    }
}
