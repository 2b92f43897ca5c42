/*
 * Checks the order in which draw sources reach the backend. Each Painter adds one rectangle
 * labelled with its object's name, so the Source values of the last frame spell out the order.
 */
using Vantrel.Engine.Hosting;
using Vantrel.Engine.Rendering;

namespace Vantrel.Engine.Tests.Core;

public class DrawOrderTests
{
    public sealed class Painter : Behaviour, IDrawSource
    {
        public int phase;
        public int order;

        public int DrawPhase => phase;

        public int DrawOrder => order;

        public void Draw(DrawList list, World world) => list.AddRect(new RectF(0, 0, 1, 1), Color.White, source: Name);
    }

    [Fact]
    public void Sources_draw_by_phase_then_order_and_ties_keep_the_order_they_were_enabled_in()
    {
        using var host = new HeadlessHost();
        // More than sixteen, where an unstable sort would start to shuffle ties.
        for (var i = 0; i < 40; i++)
            new SceneObject($"tie{i:00}").AddComponent<Painter>(p => p.phase = DrawPhases.Canvases);
        // Overlay is created before camera, so creation order alone could not give the expected
        // result.
        new SceneObject("overlay").AddComponent<Painter>(p => p.phase = DrawPhases.Overlay);
        new SceneObject("camera").AddComponent<Painter>(p => p.phase = DrawPhases.Cameras);
        // Shares the phase of the ties, whose order is 0, so only its order of 5 puts it behind
        // them.
        new SceneObject("front").AddComponent<Painter>(p => { p.phase = DrawPhases.Canvases; p.order = 5; });
        host.RunFrames(2);
        var names = host.Backend.LastFrame.Select(i => i.Source).ToList();
        string?[] expected = ["camera", .. Enumerable.Range(0, 40).Select(i => $"tie{i:00}"), "front", "overlay"];
        Assert.Equal(expected, names);
    }
}
