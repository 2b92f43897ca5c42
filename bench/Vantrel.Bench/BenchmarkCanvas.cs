using System.Diagnostics;
using System.Numerics;
using Vantrel.Engine;
using Vantrel.Engine.Hosting;
using Vantrel.Engine.Rendering;
using Vantrel.Engine.UI;

namespace Vantrel.Bench;

/// <summary>
/// A full menu screen: a canvas of 24 panels, each with a title and 10 buttons with labels (about 500 controls),
/// an event system and the mouse moving over it, so every frame hit-tests, routes hover, tints and draws. Frames
/// are timed with the clock running, as the menus run; allocations per frame should be none.
/// </summary>
public sealed class BenchmarkCanvas : IBenchmark
{
    private const int Frames = 2000;

    public string Name => "canvas";

    public IReadOnlyList<KeyValuePair<string, object>> Run()
    {
        using var host = new HeadlessHost { Record = false };
        var canvasObject = new SceneObject("Canvas", null, ui: true);
        canvasObject.AddComponent<Canvas>();
        new SceneObject("EventSystem").AddComponent<EventSystem>();
        var buttons = 0;
        for (var p = 0; p < 24; p++)
        {
            var panel = new SceneObject($"Panel{p}", canvasObject.Transform, ui: true);
            ((RectTransform)panel.Transform).Place(new Vector2(0, 1), new Vector2(20 + p % 6 * 315, -20 - p / 6 * 265), new Vector2(300, 250), new Vector2(0, 1));
            panel.AddComponent<Image>();
            var title = new SceneObject("Title", panel.Transform, ui: true);
            ((RectTransform)title.Transform).Stretch(new Vector2(0, 1), Vector2.One, 5, -30, 5, 0);
            title.AddComponent<Text>(t => { t.text = $"<b>Capítulo {p + 1}</b>"; t.fontSize = 20; });
            for (var b = 0; b < 10; b++)
            {
                var o = new SceneObject($"Button{p}.{b}", panel.Transform, ui: true);
                ((RectTransform)o.Transform).Place(new Vector2(0, 1), new Vector2(10 + b % 2 * 145, -40 - b / 2 * 40), new Vector2(135, 34), new Vector2(0, 1));
                o.AddComponent<Image>();
                o.AddComponent<Button>();
                var label = new SceneObject("Label", o.Transform, ui: true);
                ((RectTransform)label.Transform).Fill();
                label.AddComponent<Text>(t => { t.text = $"Episodio {b + 1}"; t.fontSize = 18; t.raycastTarget = false; });
                buttons++;
            }
        }

        var warm = Stopwatch.StartNew();
        var frame = 0;
        while (warm.Elapsed < TimeSpan.FromSeconds(1.5))
            Step(host, frame++);

        var times = new double[Frames];
        long bytes = 0;
        for (var i = 0; i < Frames; i++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            var start = Stopwatch.GetTimestamp();
            Step(host, frame++);
            times[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            bytes += GC.GetAllocatedBytesForCurrentThread() - before;
        }
        return
        [
            new("ms_per_frame", Measure.Percentile(times, 50)),
            new("ms_per_frame_p95", Measure.Percentile(times, 95)),
            new("bytes_per_frame", (double)bytes / Frames),
            new("buttons", buttons),
            new("draw_items", host.World.DrawList.Count),
        ];
    }

    private static void Step(HeadlessHost host, int frame)
    {
        // The mouse sweeps the screen, so hover moves from button to button.
        var t = frame % 600 / 600f;
        host.Input.MoveMouse(new Vector2(20 + t * 1880, 30 + (frame % 97) * 10));
        host.Step();
    }
}
