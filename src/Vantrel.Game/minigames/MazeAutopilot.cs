using Vantrel.Engine.Hosting;
using Vantrel.Engine.Inputs;

namespace Vantrel.Game.Minigames;

/// <summary>
/// A player who knows the way, for scripted runs (tests, the benchmark): each frame it turns the look towards
/// the next cell of the shortest path and holds W, as someone walking with a map would.
/// </summary>
public static class MazeAutopilot
{
    /// <summary>
    /// Walks from where the walker stands to <paramref name="goal"/> until <paramref name="done"/> holds; false
    /// when there is no path or the frames run out. A walker sent elsewhere (a catch) plans its way again.
    /// </summary>
    public static bool WalkTo(HeadlessHost host, MazeLayout layout, (int Column, int Row) goal, Func<bool> done, int maxFrames = 3000)
    {
        List<(int Column, int Row)> path = [];
        var next = 0;
        PlayerMovement? planned = null;
        host.Input.Hold(Key.W);
        var reached = host.RunUntil(() =>
        {
            if (done())
                return true;
            if (PlayerMovement.instance is not { } w || w.GetComponent<FirstPersonCamera>() is not { } look)
                return false;
            var at = w.Transform.Position;
            var cell = layout.CellAt(at);
            // Plan at the start, after a reload, and whenever the walker is off its path (thrown back by a catch).
            if (planned != w || path.Count == 0 || (RoviziGhost.Flat(at, layout.Centre(path[next].Column, path[next].Row)) > layout.CellSize * 1.6f))
            {
                planned = w;
                path = layout.Path(cell, goal);
                next = 0;
                if (path.Count == 0)
                    return false;
            }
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
