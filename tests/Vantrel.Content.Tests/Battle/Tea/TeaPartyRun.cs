using System.Numerics;
using Vantrel.Content.Battle.Tea;
using Vantrel.Content.Tests.Scenes;
using Vantrel.Engine;
using Vantrel.Engine.Hosting;
using Vantrel.Engine.Inputs;
using Vantrel.Game.Battle;
using Vantrel.Game.Battle.Bosses.Tea;
using Vantrel.Game.Core;

namespace Vantrel.Content.Tests.Battle.Tea;

/// <summary>
/// A boss battle as a player reaches it: the real build started at scene 0, the difficulty chosen, then
/// the battle's scene (the tea party's 20 unless told otherwise). <see cref="Play"/> is a scripted player on a pad: it dodges what it can see coming, fires at the
/// Hostess part of the time and breathes when it can, with a reaction time and a view of its surroundings
/// that an average player might have.
/// </summary>
internal sealed class TeaPartyRun : IDisposable
{
    public TeaPartyRun(int difficulty = 0, int seed = 7, Action<SceneRegistry>? extraScenes = null, bool extraAnimations = true, int scene = TeaPartyBattleScene.Index, Action<Game_Manager>? author = null,
        Vector2? target = null)
    {
        Target = target ?? new Vector2(0, 4.6f);
        Install = new Install();
        Install.PlayAndSave(gm =>
        {
            gm.eventos[FlagIndex.FirstRunDone].done = true;
            gm.eventos_int[IntIndex.Difficulty].value = difficulty;
            gm.eventos[FlagIndex.ExtraAnimations].done = extraAnimations;
            author?.Invoke(gm);
        });
        Host = Install.Start(0, extraScenes);
        Host.RunFrames(2);
        World.LoadScene(scene);
        Host.Step();
        BattleRandom.Seed(World, seed);
        Pad = Host.Input.Gamepad();
    }

    /// <summary>Where the boss is hit: the player aims its flowers there.</summary>
    public Vector2 Target { get; }

    /// <summary>The battle a story play has just entered: the same bot, on the running game.</summary>
    public TeaPartyRun(Install install, HeadlessHost host, Vector2? target = null)
    {
        Target = target ?? new Vector2(0, 4.6f);
        Install = install;
        Host = host;
        Pad = Host.Input.Gamepad();
    }

    public Install Install { get; }

    public HeadlessHost Host { get; }

    public World World => Host.World;

    public GamepadState Pad { get; }

    public GameplyController Fear => World.FindObjectOfType<GameplyController>()!;

    public TeaPartyEnding Ending => World.FindObjectOfType<TeaPartyEnding>()!;

    public EnemyJoGio? Body => World.FindObjectOfType<EnemyJoGio>();

    public HostessTimeline Timeline => World.FindObjectOfType<HostessTimeline>()!;

    public PlayerController Player => PlayerController.instance!;

    /// <summary>Seconds of game time the fight has run.</summary>
    public float Seconds { get; private set; }

    /// <summary>Hits the player took.</summary>
    public int Hits { get; private set; }

    /// <summary>Seconds spent in each phase, phase 1 first.</summary>
    public float[] PhaseSeconds { get; } = new float[4];

    /// <summary>The highest number of enemy bullets alive at once.</summary>
    public int MostBullets { get; private set; }

    private static readonly Vector2[] Diagonals = [Vector2.Normalize(new(1, 1)), Vector2.Normalize(new(1, -1)), Vector2.Normalize(new(-1, 1)), Vector2.Normalize(new(-1, -1))];

    private Vector2 move;
    private float think;

    /// <summary>
    /// Plays until the battle ends or <paramref name="maxSeconds"/> pass. <paramref name="fireShare"/> is the
    /// part of each 4-second stretch spent firing; <paramref name="dodge"/> off stands still.
    /// </summary>
    public int Play(float maxSeconds, float fireShare = 0.65f, bool dodge = true, float reaction = 0.12f, float sight = 2.6f)
    {
        var rng = new Random(11);
        var lastFear = Fear.miedo;
        var frames = (int)(maxSeconds / Host.FrameDelta);
        for (var f = 0; f < frames && Ending.Outcome == 0; f++)
        {
            var dt = Host.FrameDelta;
            Seconds += dt;
            PhaseSeconds[Timeline.Phase - 1] += dt;
            think -= dt;
            if (dodge && think <= 0)
            {
                think = reaction * (0.7f + 0.6f * (float)rng.NextDouble());
                move = ChooseMove(sight, rng);
            }
            // A player who has been warned of reversed controls pushes the other way while they last.
            var push = Player.inversed_controllers ? -move : move;
            Pad[GamepadAxis.LeftX] = push.X;
            Pad[GamepadAxis.LeftY] = push.Y;
            var firing = Seconds % 4f < 4f * fireShare;
            var aim = firing ? Vector2.Normalize(Target - Player.Transform.Position2D) : Vector2.Zero;
            Pad[GamepadAxis.RightX] = aim.X;
            Pad[GamepadAxis.RightY] = aim.Y;
            if (Fear.puede_respirar && Fear.miedo > 15)
                Host.Input.TapPad(GamepadButton.RightShoulder);
            Host.Step();
            if (Fear.miedo > lastFear + 0.5f)
                Hits++;
            lastFear = Fear.miedo;
            MostBullets = Math.Max(MostBullets, World.FindObjectsOfType<EnemyProyectile>().Count);
        }
        Pad[GamepadAxis.LeftX] = Pad[GamepadAxis.LeftY] = Pad[GamepadAxis.RightX] = Pad[GamepadAxis.RightY] = 0;
        return Ending.Outcome;
    }

    /// <summary>Of nine ways to go, the one that keeps furthest from the bullets it sees over the next moment, drifting home.</summary>
    private Vector2 ChooseMove(float sight, Random rng)
    {
        var me = Player.Transform.Position2D;
        var boxObject = World.FindObjectOfType<Box_Gameplay>()!;
        var box = boxObject.Transform.Position2D;
        var half = TeaPartyBattleScene.BoxHalf * boxObject.Transform.LocalScale.X - 0.3f;
        var threats = new List<(Vector2 At, Vector2 Velocity)>();
        foreach (var b in World.FindObjectsOfType<EnemyProyectile>())
        {
            var at = b.Transform.Position2D;
            if (Vector2.Distance(at, me) > sight)
                continue;
            var v = b.start_move ? b.direction * b.speed : Vector2.Zero;
            if (b is ShootBoomeran { boomeran: true } s && s.timer_move >= s.limit_to_get_back)
                v = -v;
            threats.Add((at, v));
        }
        // A player soon learns where a flask's shards will go: the four diagonals from it.
        foreach (var h in World.FindObjectsOfType<HazardObject>())
        {
            var at = h.Transform.Position2D;
            threats.Add((at, Vector2.Zero));
            // A rose only bites where it stands.
            if (h.GetComponent<ThornRose>() is not null)
                continue;
            for (var r = 0.6f; r < 5f; r += 0.6f)
                foreach (var d in Diagonals)
                    if (Vector2.Distance(at + d * r, me) < sight)
                        threats.Add((at + d * r, Vector2.Zero));
        }

        var home = box + new Vector2(0, 0.5f);
        var best = Vector2.Zero;
        var bestScore = float.NegativeInfinity;
        for (var k = -1; k < 8; k++)
        {
            var dir = k < 0 ? Vector2.Zero : new Vector2(MathF.Cos(k * MathF.PI / 4), MathF.Sin(k * MathF.PI / 4));
            var score = 0f;
            var nearest = float.MaxValue;
            for (var t = 0.1f; t <= 0.45f; t += 0.05f)
            {
                var p = me + dir * TeaPartyBattleScene.PlayerSpeed * t;
                p = Vector2.Clamp(p, box - new Vector2(half), box + new Vector2(half));
                foreach (var (at, v) in threats)
                    nearest = MathF.Min(nearest, Vector2.Distance(p, at + v * t));
            }
            score += MathF.Min(nearest, 1.5f) * 4f;
            var end = me + dir * TeaPartyBattleScene.PlayerSpeed * 0.3f;
            score -= Vector2.Distance(end, home) * 0.15f;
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
