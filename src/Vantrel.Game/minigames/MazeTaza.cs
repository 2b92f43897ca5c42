/*
 * Adds up frame time until the interval is reached, then the next update throws one cup from a
 * randomly picked pivot.
 */
using System.Numerics;
using Vantrel.Engine;
using Vantrel.Game.Battle;

namespace Vantrel.Game.Minigames;

/// <summary>Throws flying cups into the maze from its spawn points, one every <see cref="time_between"/> seconds.</summary>
public sealed class MazeTaza : Behaviour
{
    public Transform[] pivots = [];
    public SceneObject? taza;
    public float time_between = 3f;
    public float timer;
    public bool stop;

    protected override void Update()
    {
        // The rest of this update still runs, so a cup already due is thrown.
        if (stop)
            Enabled = false;
        if (timer >= time_between)
        {
            // Restarts from zero even when nothing can be thrown.
            timer = 0f;
            if (taza is not null && pivots.Length > 0)
                Objects.Instantiate(taza, pivots[BattleRandom.Current.Next(0, pivots.Length)].Position, Quaternion.Identity);
        }
        else
        {
            timer += Time.DeltaTime;
        }
    }

    public void SetStopMaze() => stop = true;
}
