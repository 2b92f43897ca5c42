using System.Numerics;
using Vantrel.Engine;

namespace Vantrel.Game.Minigames;

/// <summary>Drifts after the walker while it is within <see cref="range_detection"/>, keeping its own height.</summary>
public sealed class TeaChaser : Behaviour
{
    public float speed = 1f;
    public float range_detection = 5f;

    protected override void Update()
    {
        if (MazePlayerData.instance is not { } target)
            return;
        var here = Transform.Position;
        var there = target.Transform.Position;
        if (Vector3.Distance(here, there) >= range_detection)
            return;
        var next = MoveTowards(here, there, speed * Time.DeltaTime);
        Transform.Position = next with { Y = here.Y };
    }

    /// <summary>A step from <paramref name="from"/> towards <paramref name="to"/> of at most <paramref name="max"/>, never past it.</summary>
    public static Vector3 MoveTowards(Vector3 from, Vector3 to, float max)
    {
        var d = to - from;
        var len = d.Length();
        return len <= max || len == 0f ? to : from + d / len * max;
    }
}
