using Vantrel.Engine;
using Vantrel.Engine.Hosting;
using Vantrel.Game.Minigames;

namespace Vantrel.Content.Tests.Chapter2;

/// <summary>A walker who knows the way: through any maze built from a layout, every key first, then out.</summary>
internal static class MazeWalk
{
    /// <summary>Takes every key still lying in the maze, nearest first, then walks out through the exit, while scene <paramref name="maze"/> runs.</summary>
    public static void KeysThenOut(HeadlessHost host, MazeLayout layout, int maze, int seed = 17)
    {
        // The ghost's wandering and the cups draw from the world's random numbers: one fixed draw, so the walk
        // is the same every run (an unlucky draw could let the ghost catch the walker too often to finish).
        Game.Battle.BattleRandom.Seed(host.World, seed);
        for (var round = 0; round < 40 && host.World.ActiveSceneIndex == maze; round++)
        {
            var keys = Objects.FindObjectsOfType<KeyLaberinto>();
            var walker = PlayerMovement.instance!;
            if (keys.Count == 0)
            {
                MazeAutopilot.WalkTo(host, layout, layout.Find('E').Single(), () => host.World.ActiveSceneIndex != maze, 3000);
                continue;
            }
            var here = layout.CellAt(walker.Transform.Position);
            var key = keys.OrderBy(k => layout.Path(here, layout.CellAt(k.Transform.Position)).Count).First();
            MazeAutopilot.WalkTo(host, layout, layout.CellAt(key.Transform.Position), () => !key.IsAlive || !key.SceneObject.ActiveSelf || PlayerMovement.instance != walker, 2000);
        }
    }
}
