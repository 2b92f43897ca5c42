/*
 * Starts a tower battle in a headless game and plays it with simulated pad input, keeping figures
 * that the tests read afterwards. The constructor saves the settings, starts the game from that
 * save, loads the battle and seeds its randomness, so a new run is ready for Play or for stepping
 * the Host by hand. On each frame Play sets the sticks, steps the game and then measures what
 * changed; ChooseMove picks the direction and Nearest with EightWays the aim. The world is
 * searched anew at each property read, and the run must be disposed to shut down the host.
 */
using System.Numerics;
using Vantrel.Content.Battle.Tower;
using Vantrel.Content.Tests.Scenes;
using Vantrel.Engine;
using Vantrel.Engine.Hosting;
using Vantrel.Engine.Inputs;
using Vantrel.Game.Battle;
using Vantrel.Game.Battle.Bosses.Tea;
using Vantrel.Game.Core;

namespace Vantrel.Content.Tests.Battle.Tower;

/// <summary>
/// One of the tower's battles as a player reaches it: the real build started at scene 0, the difficulty
/// chosen, then the battle's scene. <see cref="Play"/> is a scripted player on a pad that looks at the
/// bullets around it every reaction time (about a fifth of a second, varied), goes the way that keeps it
/// furthest from where they will be, fires at the nearest boss part of the time and breathes when it can.
/// </summary>
internal sealed class TowerRun : IDisposable
{
    public TowerRun(int scene, int difficulty = 0, int seed = 7, Action<SceneRegistry>? extraScenes = null)
    {
        Install = new Install();
        // The settings have to be saved before Install.Start, since the started game takes them
        // from the save. Difficulty is -1 for easy, 0 for normal and 1 for hard.
        Install.PlayAndSave(gm =>
        {
            gm.eventos[FlagIndex.FirstRunDone].done = true;
            gm.eventos_int[IntIndex.Difficulty].value = difficulty;
            gm.eventos[FlagIndex.ExtraAnimations].done = true;
        });
        Host = Install.Start(0, extraScenes);
        Host.RunFrames(2);
        World.LoadScene(scene);
        Host.Step();
        // Seeds the battle's randomness only; the scripted player has its own fixed seed in Play,
        // so runs with different seeds differ in the battle and not in the player's dice.
        BattleRandom.Seed(World, seed);
        Pad = Host.Input.Gamepad();
    }

    public Install Install { get; }
    public HeadlessHost Host { get; }
    public World World => Host.World;
    public GamepadState Pad { get; }
    public GameplyController Fear => World.FindObjectOfType<GameplyController>()!;
    public TeaPartyEnding Ending => World.FindObjectOfType<TeaPartyEnding>()!;
    /// <summary>
    /// Living bosses only, in a new list at each read, so it shrinks as they fall and is empty once
    /// the last is down.
    /// </summary>
    public List<EnemyJoGio> Bodies => [.. World.FindObjectsOfType<EnemyJoGio>().Where(b => b.vivo)];
    public PlayerController Player => PlayerController.instance!;

    /// <summary>
    /// Counts only frames played by Play, not those a test runs on Host directly.
    /// </summary>
    public float Seconds { get; private set; }
    public int Hits { get; private set; }
    public int MostBullets { get; private set; }

    /// <summary>Seconds spent in each phase of the Nun's timeline (phase 1 first); the twins have one.</summary>
    public float[] PhaseSeconds { get; } = new float[3];

    private Vector2 move;
    /// <summary>
    /// Seconds left until the next decision. It starts at 0, so the first frame of Play already
    /// chooses a move, and move is held in between.
    /// </summary>
    private float think;

    /// <summary>
    /// Returns 1 for a win, -1 for a loss and 0 if the time ran out first.
    /// </summary>
    public int Play(float maxSeconds, float fireShare = 0.55f, float reaction = 0.2f, float sight = 2.2f, bool dodge = true, bool breathe = true)
    {
        var rng = new Random(11);
        var lastFear = Fear.miedo;
        var timeline = World.FindObjectOfType<HostessTimeline>();
        var frames = (int)(maxSeconds / Host.FrameDelta);
        for (var f = 0; f < frames && Ending.Outcome == 0; f++)
        {
            var dt = Host.FrameDelta;
            Seconds += dt;
            // A battle without a timeline leaves PhaseSeconds at zero. Phase counts from 1, and
            // the clamp keeps the index inside the three slots.
            if (timeline is { IsAlive: true })
                PhaseSeconds[Math.Clamp(timeline.Phase - 1, 0, 2)] += dt;
            think -= dt;
            if (dodge && think <= 0)
            {
                // Varies the reaction between 0.7 and 1.3 times its value: 0.2 gives 0.14 to 0.26
                // seconds.
                think = reaction * (0.7f + 0.6f * (float)rng.NextDouble());
                move = ChooseMove(sight, rng);
            }
            Pad[GamepadAxis.LeftX] = move.X;
            Pad[GamepadAxis.LeftY] = move.Y;
            // With a fireShare of 0.55 the stick aims for the first 2.2 seconds of every 4.
            // Outside that, or with no boss alive, it stays centred.
            var aim = Vector2.Zero;
            if (Seconds % 4f < 4f * fireShare && Nearest() is { } target)
                aim = EightWays(target - Player.Transform.Position2D);
            Pad[GamepadAxis.RightX] = aim.X;
            Pad[GamepadAxis.RightY] = aim.Y;
            if (breathe && Fear.puede_respirar && Fear.miedo > 15)
                Host.Input.TapPad(GamepadButton.RightShoulder);
            Host.Step();
            // A rise of more than 0.5 within one frame is a hit, so 20 to 21 counts and 20 to 20.3
            // does not. Two hits in the same frame count once.
            if (Fear.miedo > lastFear + 0.5f)
                Hits++;
            lastFear = Fear.miedo;
            MostBullets = Math.Max(MostBullets, World.FindObjectsOfType<EnemyProyectile>().Count);
        }
        Pad[GamepadAxis.LeftX] = Pad[GamepadAxis.LeftY] = Pad[GamepadAxis.RightX] = Pad[GamepadAxis.RightY] = 0;
        return Ending.Outcome;
    }

    /// <summary>The nearest of the eight directions the arrow keys give.</summary>
    public static Vector2 EightWays(Vector2 d)
    {
        // Rounds the angle to a multiple of 45 degrees: (3, 1) lies at about 18 and becomes (1,
        // 0), while (3, 2) at about 34 becomes the diagonal. A zero vector gives (1, 0).
        var a = MathF.Round(MathF.Atan2(d.Y, d.X) / (MathF.PI / 4)) * (MathF.PI / 4);
        return new Vector2(MathF.Cos(a), MathF.Sin(a));
    }

    private Vector2? Nearest()
    {
        var me = Player.Transform.Position2D;
        Vector2? best = null;
        foreach (var b in Bodies)
        {
            var at = b.Transform.Position2D;
            if (best is null || Vector2.Distance(at, me) < Vector2.Distance(best.Value, me))
                best = at;
        }
        return best;
    }

    /// <summary>
    /// Scores standing still (k = -1) and eight directions 45 degrees apart by the closest any seen
    /// bullet would come, and returns the best as a unit vector or zero.
    /// </summary>
    private Vector2 ChooseMove(float sight, Random rng)
    {
        var me = Player.Transform.Position2D;
        var box = World.FindObjectOfType<Box_Gameplay>()!.Transform.Position2D;
        var threats = new List<(Vector2 At, Vector2 Velocity)>();
        foreach (var b in World.FindObjectsOfType<EnemyProyectile>())
        {
            var at = b.Transform.Position2D;
            if (Vector2.Distance(at, me) > sight + 2f || b.damage == 0)
                continue;
            // A piece of a turning carrier moves with the carrier; a homing bell comes at the player.
            var carrier = b.SceneObject.Parent is { } parent ? parent.Transform.Root.SceneObject.GetComponent<EnemyProyectile>() : null;
            var v = b.start_move ? b.direction * b.speed : carrier is { start_move: true } ? carrier.direction * carrier.speed : Vector2.Zero;
            // Assumes a homing speed of 2.4 straight at the player. The tiny offset keeps
            // Normalize from dividing by zero when the bullet sits exactly on the player.
            if (b.GetComponent<Spiral_Bullet>() is { Enabled: true })
                v = Vector2.Normalize(me - at + new Vector2(1e-4f, 0)) * 2.4f;
            if (Vector2.Distance(at, me) <= sight)
                threats.Add((at, v));
        }
        var home = box;
        var best = Vector2.Zero;
        var bestScore = float.NegativeInfinity;
        for (var k = -1; k < 8; k++)
        {
            var dir = k < 0 ? Vector2.Zero : new Vector2(MathF.Cos(k * MathF.PI / 4), MathF.Sin(k * MathF.PI / 4));
            var nearest = float.MaxValue;
            for (var t = 0.1f; t <= 0.45f; t += 0.05f)
            {
                var p = me + dir * TowerArena.PlayerSpeed * t;
                // Stops the imagined player at the walls, so running into one earns no distance
                // that could not really be gained.
                p = Vector2.Clamp(p, box - new Vector2(TowerArena.BoxHalf - 0.3f), box + new Vector2(TowerArena.BoxHalf - 0.3f));
                foreach (var (at, v) in threats)
                    nearest = MathF.Min(nearest, Vector2.Distance(p, at + v * t));
            }
            // Clearance counts up to 1.5 units, for 6 points at most. With nothing in sight all
            // nine ways tie here, and the next two terms decide.
            var score = MathF.Min(nearest, 1.5f) * 4f;
            // Being 2 units from the centre costs 0.3 points, as much as 0.075 units of clearance,
            // so dodging outweighs drifting home.
            score -= Vector2.Distance(me + dir * TowerArena.PlayerSpeed * 0.3f, home) * 0.15f;
            score += (float)rng.NextDouble() * 0.2f;
            if (score > bestScore)
            {
                bestScore = score;
                best = dir;
            }
        }
        return best;
    }

    public void Dispose() => Host.Dispose();
}
