/*
 * Runs the desktop host from start to finish on a scene with one object and checks its exit code,
 * error text and saved picture. DesktopHost.Run gets the scene through the registry, so a test
 * never holds the Probe instance and talks to it through static fields instead. Set Frames and
 * QuitAt before Run, because they keep their values from the previous test, and read the results
 * after it returns.
 */
using SkiaSharp;
using Vantrel.Desktop.Text;
using Vantrel.Engine;
using Vantrel.Engine.Platform;
using Vantrel.Engine.Rendering;

namespace Vantrel.Desktop.Tests.Window;

[Collection(WindowCollection.Name)]
public sealed class HostTests
{
    /// <summary>Paints the screen teal with a measured label, and quits on the frame it is told to.</summary>
    private sealed class Probe : Behaviour, IDrawSource
    {
        public static int Frames;
        public static int QuitAt = int.MaxValue;
        public static float LabelWidth;

        public int DrawPhase => DrawPhases.Cameras;

        public int DrawOrder => 0;

        protected override void Update()
        {
            // Counting comes before the check, so QuitAt = 3 quits during the third update, and
            // Frames stays at 3 if no further update follows.
            Frames++;
            LabelWidth = World.Current.Services.TextRenderer.Measure("Measured", TextStyle.Default, 0).X;
            if (Frames >= QuitAt)
                World.Current.Quit();
        }

        public void Draw(DrawList list, World world)
        {
            ref var clear = ref list.Add(DrawKind.Clear);
            clear.Color = new Color(0, 0.5f, 0.5f);
            list.AddPostEffect("grayscale", 1f);
        }
    }

    private static SceneRegistry Scenes()
    {
        var r = new SceneRegistry();
        r.Register(0, "probe", _ => new SceneObject("Probe").AddComponent<Probe>());
        return r;
    }

    private static PlatformServices Services()
    {
        var s = PlatformServices.InMemory();
        s.ContentRoot = TestContent.Root;
        return s;
    }

    [DisplayFact]
    public void A_counted_run_writes_the_last_frame_with_its_filters_as_png()
    {
        Probe.Frames = 0;
        Probe.QuitAt = int.MaxValue;
        // The test does not create the nested folder, so the run has to. The random name keeps an
        // earlier picture from passing for this one.
        var shot = Path.Combine(Screen.ShotsFolder, "nested", $"host_{Guid.NewGuid():N}.png");
        var services = Services();
        var errors = new StringWriter();
        var code = DesktopHost.Run(Scenes(), services, new DesktopRunOptions(0, 5, shot), errors);
        Assert.Equal(0, code);
        Assert.Equal("", errors.ToString());
        Assert.Equal(5, Probe.Frames);
        // The window's own text measure replaced the fixed-width one while it ran.
        Assert.IsType<SkiaTextRenderer>(services.TextRenderer);
        Assert.NotEqual(new FixedWidthTextRenderer().Measure("Measured", TextStyle.Default, 0).X, Probe.LabelWidth);
        using var bitmap = SKBitmap.Decode(shot);
        Assert.Equal((1280, 720), (bitmap.Width, bitmap.Height));
        // Teal has green and blue at about 127.5, so its grey is (0.587 + 0.114) * 127.5 = 89,
        // inside the range checked below.
        var c = bitmap.GetPixel(640, 360);
        // Teal through the grey filter.
        Assert.True(Math.Abs(c.Red - c.Green) < 3 && Math.Abs(c.Green - c.Blue) < 3 && c.Red is > 60 and < 100, $"{c}");
        // Reached when the asserts above have passed, so a failing run leaves its picture behind
        // to look at.
        File.Delete(shot);
    }

    [DisplayFact]
    public void The_game_quitting_ends_the_run()
    {
        Probe.Frames = 0;
        Probe.QuitAt = 3;
        var code = DesktopHost.Run(Scenes(), Services(), new DesktopRunOptions(0, 100), new StringWriter());
        Assert.Equal(0, code);
        Assert.Equal(3, Probe.Frames);
    }

    [DisplayFact]
    public void A_screenshot_without_a_frame_count_is_refused_with_a_reason()
    {
        Probe.Frames = 0;
        // With no frame count given, the probe has to end the run itself.
        Probe.QuitAt = 2;
        var errors = new StringWriter();
        var shot = Path.Combine(Screen.ShotsFolder, $"never_{Guid.NewGuid():N}.png");
        Assert.Equal(0, DesktopHost.Run(Scenes(), Services(), new DesktopRunOptions(0, null, shot), errors));
        Assert.Contains("--screenshot needs --frames", errors.ToString());
        Assert.False(File.Exists(shot));
    }
}
