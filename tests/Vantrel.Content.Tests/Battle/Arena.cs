/*
 * Gives the battle tests a ready practice arena. The constructor starts the installed game,
 * applies settings to its manager, seeds the battle's randomness and loads the arena scene, then
 * keeps the objects the tests read. Tests step `Host` themselves or call `RunUntilDecided`, and
 * disposing the arena disposes the host.
 */
using Vantrel.Content.Battle;
using Vantrel.Content.Tests.Scenes;
using Vantrel.Engine;
using Vantrel.Engine.Hosting;
using Vantrel.Game.Battle;
using Vantrel.Game.Core;

namespace Vantrel.Content.Tests.Battle;

/// <summary>The real build started through scene 0 and then sent to the practice arena, as the extras menu does.</summary>
internal sealed class Arena : IDisposable
{
    public Arena(int difficulty = 0, string platform = "windows", int seed = 90, Action<Game_Manager>? before = null)
    {
        Install.Platform.Platform = platform;
        Host = Install.Start();
        Manager = Game_Manager.instance!;
        Manager.eventos_int[IntIndex.Difficulty].value = difficulty;
        // Runs after the difficulty is set, so it can override it, and before the load, so the
        // scene is built with its changes.
        before?.Invoke(Manager);
        BattleRandom.Seed(Host.World, seed);
        Host.World.LoadScene(PracticeArenaScene.Index);
        // The load is carried out during a step; the lookups below need the scene's objects to
        // exist.
        Host.Step();
        Fear = World.FindObjectOfType<GameplyController>()!;
        Player = PlayerController.instance!;
        Ending = World.FindObjectOfType<BattleEnding>()!;
    }

    public Install Install { get; } = new();

    public HeadlessHost Host { get; }

    public World World => Host.World;

    public Game_Manager Manager { get; }

    public GameplyController Fear { get; }

    public PlayerController Player { get; }

    public BattleEnding Ending { get; }

    public EnemyBoss2Head Boss => World.FindObjectOfType<EnemyBoss2Head>()!;

    /// <summary>Runs until the battle is decided (or the time runs out); true when it was.</summary>
    public bool RunUntilDecided(float seconds, Action? eachFrame = null)
    {
        var frames = (int)(seconds / Host.FrameDelta);
        for (var i = 0; i < frames; i++)
        {
            if (Ending.Outcome != 0)
                return true;
            eachFrame?.Invoke();
            Host.Step();
        }
        // Catches a battle decided by the very last step.
        return Ending.Outcome != 0;
    }

    public void Dispose() => Host.Dispose();
}
