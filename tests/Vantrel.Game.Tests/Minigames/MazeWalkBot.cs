using System.Numerics;
using Vantrel.Engine.Hosting;
using Vantrel.Engine.Inputs;
using Vantrel.Game.Minigames;

namespace Vantrel.Game.Tests.Minigames;

/// <summary>
/// A player that knows the way: each frame it turns the look towards the next cell of the shortest path and
/// holds W, as someone with a map would.
/// </summary>
internal static class MazeWalkBot
{
    /// <summary>Walks from where the walker stands to <paramref name="goal"/>; true once <paramref name="done"/> holds.</summary>
    public static bool WalkTo(HeadlessHost host, MazeLayout layout, (int Column, int Row) goal, Func<bool> done, int maxFrames = 3000)
    {
        var walker = PlayerMovement.instance!;
        var path = layout.Path(layout.CellAt(walker.Transform.Position), goal);
        if (path.Count == 0)
            return false;
        var next = 0;
        host.Input.Hold(Key.W);
        var reached = host.RunUntil(() =>
        {
            if (done())
                return true;
            if (PlayerMovement.instance is not { } w || w.GetComponent<FirstPersonCamera>() is not { } look)
                return false;
            var at = w.Transform.Position;
            var target = layout.Centre(path[next].Column, path[next].Row);
            if (RoviziGhost.Flat(at, target) < 0.35f && next < path.Count - 1)
                next++;
            target = layout.Centre(path[next].Column, path[next].Row);
            look.currentX = MathF.Atan2(target.X - at.X, target.Z - at.Z) * 180f / MathF.PI;
            return false;
        }, maxFrames);
        host.Input.Release(Key.W);
        return reached;
    }
}
