/*
 * Times how long it takes to build and present a frame of moving, spinning sprites. Run draws
 * start points and speeds from a seeded generator, then refills one draw list each frame and
 * passes it to the window's renderer. Warm-up frames take the same path but go unrecorded. Without
 * a display, the result is a single skipped entry.
 */
using System.Diagnostics;
using System.Numerics;
using Vantrel.Desktop;
using Vantrel.Desktop.Platform;
using Vantrel.Engine;
using Vantrel.Engine.Rendering;

namespace Vantrel.Bench;

/// <summary>
/// Ten thousand sprites of three small pictures (one atlas page) moving every frame, drawn in a real
/// window and presented without pacing: frames per second, milliseconds per frame and the draw calls.
/// Under Xvfb this measures software rendering; the figure is reported, never judged.
/// </summary>
public sealed class BenchmarkDraw : IBenchmark
{
    private const int Sprites = 10_000;
    private const int Warmup = 30;
    private const int Frames = 300;

    public string Name => "draw";

    public IReadOnlyList<KeyValuePair<string, object>> Run()
    {
        if (!DisplayProbe.HasDisplay())
            return [new("skipped", "no display; run under Xvfb or a desktop session")];
        using var window = GameWindow.Open(Path.Combine(AppContext.BaseDirectory, "content"), 1280, 720, withSound: false);
        window.Unpace();
        var art = new[]
        {
            new ArtTexture("art/samples/bullet_star.svg", 32, 32),
            new ArtTexture("art/samples/bullet_orb.svg", 24, 24),
            new ArtTexture("art/samples/petal.svg", 20, 28),
        };
        var random = new Random(11);
        var start = Enumerable.Range(0, Sprites).Select(_ => new Vector2(random.Next(0, 1900), random.Next(0, 1060))).ToArray();
        var speed = Enumerable.Range(0, Sprites).Select(_ => new Vector2(random.Next(-200, 200), random.Next(-200, 200))).ToArray();
        var list = new DrawList();
        var times = new double[Frames];
        for (var f = 0; f < Warmup + Frames; f++)
        {
            // Motion follows the frame number, not the clock: frame 90 is t = 1.5 however long
            // drawing took, so a slow machine draws the same scenes.
            var t = f / 60f;
            var begin = Stopwatch.GetTimestamp();
            list.Clear();
            ref var clear = ref list.Add(DrawKind.Clear);
            clear.Color = Color.Black;
            for (var i = 0; i < Sprites; i++)
            {
                // Pictures alternate from sprite to sprite, so neighbours in the list never share
                // one.
                var a = art[i % art.Length];
                var p = start[i] + speed[i] * t;
                p = new Vector2(Wrap(p.X, 1920), Wrap(p.Y, 1080));
                // Order matters: scaling and turning happen about the origin before the move,
                // otherwise sprites would swing around the screen's corner.
                var m = Matrix3x2.CreateScale(a.Width, a.Height) * Matrix3x2.CreateRotation(t + i) * Matrix3x2.CreateTranslation(p);
                list.AddSprite(a, m, new Vector2(a.Width, a.Height), Color.White, new RectF(0, 0, 1, 1));
            }
            window.Renderer.Present(list);
            if (f >= Warmup)
                times[f - Warmup] = Stopwatch.GetElapsedTime(begin).TotalMilliseconds;
        }
        // These counts describe the last frame alone, unlike the times.
        var stats = window.Renderer.LastFrame;
        var mean = times.Average();
        return
        [
            new("sprites", Sprites),
            new("frames", Frames),
            new("fps", 1000.0 / mean),
            new("ms_per_frame", mean),
            new("p95_ms", Measure.Percentile(times, 95)),
            new("texture_changes", stats.TextureChanges),
            new("quads", stats.Quads),
            new("renderer", Raylib_cs.Rlgl.GetVersion().ToString()),
        ];
    }

    /// <summary>
    /// The remainder keeps the sign of v, hence the added size: -50 of 1920 gives -50, then 1870;
    /// 1930 gives 10, then 1930, then 10.
    /// </summary>
    private static float Wrap(float v, float size) => (v % size + size) % size;
}
