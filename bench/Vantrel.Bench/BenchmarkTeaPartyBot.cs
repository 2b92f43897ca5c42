using System.Numerics;
using Vantrel.Content;
using Vantrel.Content.Battle.Tea;
using Vantrel.Engine;
using Vantrel.Engine.Hosting;
using Vantrel.Engine.Inputs;
using Vantrel.Engine.Platform;
using Vantrel.Engine.Rendering;
using Vantrel.Game.Battle.Bosses.Tea;
using Vantrel.Game.Core;

namespace Vantrel.Bench;

/// <summary>
/// Can a person win the tea party on normal? A player that sees only what the screen shows — the draw list
/// of each frame: the heart, the bullets' pictures, the box frame, the Hostess and the two bars — and sees it
/// late, as a person does: every decision is made on the picture of <see cref="ReactionSeconds"/> ago, with
/// the motion read from two such pictures, and the player's own position carried forward by the keys it has
/// pressed since. It plays with the keyboard (WASD, eight ways), holds the left mouse button on the Hostess
/// most of the time, and presses Shift when the breath bar looks full. Tries are seeded one by one, so a
/// figure can be reproduced; it reports wins, the time of each win and the hits taken.
/// </summary>
public sealed class BenchmarkTeaPartyBot : IBenchmark
{
    /// <summary>How late the bot sees the screen (a person's simple reaction time is about 0.2 s).</summary>
    public const float ReactionSeconds = 0.2f;

    /// <summary>How often it changes its mind (a person's corrections come a few times a second).</summary>
    public const float DecisionSeconds = 0.1f;

    public const int Tries = 24;
    public const float MaxSeconds = 300f;

    public string Name => "teaparty-bot";

    public IReadOnlyList<KeyValuePair<string, object>> Run()
    {
        var wins = 0;
        var winTimes = new List<float>();
        var hits = new List<int>();
        var lostIn = new List<int>();
        for (var seed = 1; seed <= Tries; seed++)
        {
            var (outcome, seconds, hitCount, phase) = Play(seed, difficulty: 0);
            hits.Add(hitCount);
            if (outcome > 0)
            {
                wins++;
                winTimes.Add(seconds);
            }
            else
            {
                lostIn.Add(phase);
            }
        }
        // The same player on hard, for comparison (hard keeps no grace after a hit), and one that never moves
        // on normal: the fight must be dodged, not sat out.
        var hardWins = Enumerable.Range(1, Tries).Count(seed => Play(seed, difficulty: 1).Outcome > 0);
        var stillWins = Enumerable.Range(1, Tries).Count(seed => Play(seed, difficulty: 0, still: true).Outcome > 0);
        return
        [
            new("tries", Tries),
            new("wins", wins),
            new("reaction_s", ReactionSeconds),
            new("decision_s", DecisionSeconds),
            new("mean_win_s", winTimes.Count > 0 ? winTimes.Average() : 0.0),
            new("mean_hits", hits.Average()),
            new("losses_by_phase", string.Join("/", Enumerable.Range(1, 4).Select(p => lostIn.Count(l => l == p)))),
            new("hard_wins", hardWins),
            new("standing_still_wins", stillWins),
        ];
    }

    /// <summary>What the bot makes of one picture: where things are, in reference pixels.</summary>
    private sealed record Sight(Vector2? Heart, List<(Vector2 At, float Radius)> Bullets, RectF? Box, Vector2? Hostess, float Breath, float Fear);

    private static (int Outcome, float Seconds, int Hits, int Phase) Play(int seed, int difficulty, bool still = false)
    {
        var services = PlatformServices.InMemory();
        using var host = new HeadlessHost(GameScenes.CreateRegistry(), services) { Record = false };
        var world = host.World;
        host.Start(0);
        host.RunFrames(2);
        var gm = Game_Manager.instance!;
        gm.eventos[FlagIndex.FirstRunDone].done = true;
        gm.eventos_int[IntIndex.Difficulty].value = difficulty;
        world.LoadScene(TeaPartyBattleScene.Index);
        host.Step();
        Vantrel.Game.Battle.BattleRandom.Seed(world, seed);
        var ending = world.FindObjectOfType<TeaPartyEnding>()!;
        var timeline = world.FindObjectOfType<HostessTimeline>()!;
        var fearMeter = world.FindObjectOfType<Vantrel.Game.Battle.GameplyController>()!;

        var rng = new Random(seed * 7919);
        var dt = host.FrameDelta;
        var delayFrames = (int)MathF.Round(ReactionSeconds / dt);
        var pictures = new Queue<Sight>();
        var sent = new Queue<Vector2>();
        var move = Vector2.Zero;
        var think = 0f;
        var seconds = 0f;
        var hitCount = 0;
        var lastFear = fearMeter.miedo;
        var breathFull = 0f;
        var frames = (int)(MaxSeconds / dt);
        for (var f = 0; f < frames && ending.Outcome == 0; f++)
        {
            host.Step();
            seconds += dt;
            if (fearMeter.miedo > lastFear + 0.5f)
                hitCount++;
            lastFear = fearMeter.miedo;

            pictures.Enqueue(Look(world.DrawList));
            sent.Enqueue(move);
            while (pictures.Count > delayFrames + 4)
                pictures.Dequeue();
            while (sent.Count > delayFrames)
                sent.Dequeue();
            if (pictures.Count < delayFrames + 4)
                continue;
            var seen = pictures.ToArray();
            var now = seen[0 + 3];
            var before = seen[0];
            breathFull = MathF.Max(breathFull, now.Breath);

            think -= dt;
            if (think <= 0 && now.Heart is { } heartThen && now.Box is { } box)
            {
                think = DecisionSeconds * (0.8f + 0.4f * (float)rng.NextDouble());
                // Where the heart is by now: the delayed picture plus the moves made since.
                var speed = TeaPartyBattleScene.PlayerSpeed * 54f;
                var heart = heartThen;
                foreach (var m in sent)
                    heart += new Vector2(m.X, -m.Y) * speed * dt;
                // The walls stop the heart, so it cannot be further out than the box.
                heart = Vector2.Clamp(heart, new Vector2(box.X + 24, box.Y + 24), new Vector2(box.XMax - 24, box.YMax - 24));
                move = Choose(heart, box, now, before, 3 * dt, ReactionSeconds, speed, rng);
            }
            if (still)
                move = Vector2.Zero;
            Keys(host.Input, move);

            // The mouse on the Hostess (as she was seen), held most of each four seconds.
            if (now.Hostess is { } target)
            {
                host.Input.MoveMouse(target + new Vector2(0, -60));
                host.Input.HoldMouse(0, seconds % 4f < 3f);
            }
            if (breathFull > 0 && now.Breath >= breathFull * 0.99f && now.Fear > 0.15f * FearWidthFull && rng.NextDouble() < 0.2)
                host.Input.Tap(Key.LeftShift);
        }
        host.Input.ReleaseAll();
        return (ending.Outcome, seconds, hitCount, timeline.Phase);
    }

    // The fear bar's fill at 100: the bar's slot is 430 * (512 / 600) reference pixels wide.
    private const float FearWidthFull = 430f * 512f / 600f;

    private static void Keys(ScriptedInput input, Vector2 move)
    {
        void Set(Key k, bool on)
        {
            if (on)
                input.Hold(k);
            else
                input.Release(k);
        }
        Set(Key.D, move.X > 0.3f);
        Set(Key.A, move.X < -0.3f);
        Set(Key.W, move.Y > 0.3f);
        Set(Key.S, move.Y < -0.3f);
    }

    /// <summary>
    /// Of nine ways (eight and standing still), the one whose path keeps the widest gap from the bullets as
    /// they were seen moving, carried forward past the delay; a little pull back towards the box's middle.
    /// </summary>
    private static Vector2 Choose(Vector2 heart, RectF box, Sight now, Sight before, float between, float late, float speed, Random rng)
    {
        var threats = new List<(Vector2 At, Vector2 Velocity, float Radius)>();
        foreach (var (at, radius) in now.Bullets)
        {
            if (Vector2.Distance(at, heart) > 320)
                continue;
            // The same bullet a moment earlier: the nearest one of the earlier picture, if near enough.
            var v = Vector2.Zero;
            var bestD = 40f;
            foreach (var (was, _) in before.Bullets)
            {
                var d = Vector2.Distance(was, at);
                if (d < bestD)
                {
                    bestD = d;
                    v = (at - was) / between;
                }
            }
            threats.Add((at + v * late, v, radius));
        }

        var home = box.Center + new Vector2(0, -box.Height * 0.05f);
        var best = Vector2.Zero;
        var bestScore = float.NegativeInfinity;
        for (var k = -1; k < 8; k++)
        {
            var dir = k < 0 ? Vector2.Zero : new Vector2(MathF.Cos(k * MathF.PI / 4), MathF.Sin(k * MathF.PI / 4));
            var screenDir = new Vector2(dir.X, -dir.Y);
            // Danger along the path, the near future counting most: what is seen late is also seen roughly,
            // so every bullet is given a margin that grows with how far ahead it is guessed.
            var danger = 0f;
            for (var t = 0.05f; t <= 0.7f; t += 0.05f)
            {
                var p = heart + screenDir * speed * MathF.Min(t, 0.35f);
                p = Vector2.Clamp(p, new Vector2(box.X + 24, box.Y + 24), new Vector2(box.XMax - 24, box.YMax - 24));
                foreach (var (at, v, radius) in threats)
                {
                    var clear = Vector2.Distance(p, at + v * t) - radius - 10f - 40f * t;
                    if (clear < 30f)
                        danger += (30f - clear) / (1f + 3f * t);
                }
            }
            var end = Vector2.Clamp(heart + screenDir * speed * 0.3f, new Vector2(box.X, box.Y), new Vector2(box.XMax, box.YMax));
            var score = -danger - Vector2.Distance(end, home) * 0.1f + (float)rng.NextDouble() * 2f;
            if (score > bestScore)
            {
                bestScore = score;
                best = dir;
            }
        }
        return best;
    }

    private static readonly Color FearFill = new(0.76f, 0.28f, 0.25f);
    private static readonly Color BreathFill = new(0.25f, 0.6f, 0.58f);

    /// <summary>Reads a frame's draw list the way the eye reads the screen: by the pictures' looks.</summary>
    private static Sight Look(DrawList list)
    {
        Vector2? heart = null, hostess = null;
        RectF? box = null;
        var bullets = new List<(Vector2, float)>();
        float breath = 0, fear = 0;
        foreach (ref readonly var item in list.Items)
        {
            var centre = Vector2.Transform(new Vector2(0.5f, 0.5f), item.Matrix);
            var width = new Vector2(item.Matrix.M11, item.Matrix.M12).Length();
            var height = new Vector2(item.Matrix.M21, item.Matrix.M22).Length();
            if (item.Texture is ArtTexture art)
            {
                var file = Path.GetFileName(art.Path);
                if (file == "player_heart.svg" || file.StartsWith("skin_", StringComparison.Ordinal))
                    heart = centre;
                else if (file == "hostess_body.svg")
                    hostess = centre;
                else if (file == "battle_box_frame.svg")
                    box = new RectF(centre.X - width / 2, centre.Y - height / 2, width, height);
                else if (file.StartsWith("bullet_", StringComparison.Ordinal) || file.StartsWith("shard", StringComparison.Ordinal))
                    bullets.Add((centre, MathF.Min(width, height) * 0.4f));
            }
            else if (item.Kind == DrawKind.Rect || item.Texture is null)
            {
                if (Near(item.Color, BreathFill))
                    breath = width;
                else if (Near(item.Color, FearFill))
                    fear = width;
            }
        }
        return new Sight(heart, bullets, box, hostess, breath, fear);
    }

    private static bool Near(Color a, Color b) => MathF.Abs(a.R - b.R) + MathF.Abs(a.G - b.G) + MathF.Abs(a.B - b.B) < 0.03f && a.A > 0.5f;
}
