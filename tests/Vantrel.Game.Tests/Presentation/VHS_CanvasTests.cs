/*
 * Checks which screen filters a running stage draws for the filter flags in the manager's record.
 * A test enters a scene, steps the host so that a frame exists, changes flags and reads the effect
 * names back from the stage. The flags sit in the manager while the canvas is reached through its
 * static instance, so the tests enter a scene before they toggle anything.
 */
using Vantrel.Game.Core;
using Vantrel.Game.Menus;

namespace Vantrel.Game.Tests.Presentation;

public sealed class VHS_CanvasTests : IDisposable
{
    private readonly Stage stage = new();

    public void Dispose() => stage.Dispose();

    /// <summary>
    /// Writing the flag changes the record alone; RecallEffects makes the canvas read it again, and
    /// the next host step draws the result.
    /// </summary>
    private void Toggle(int flag, bool on)
    {
        stage.Manager.eventos[flag].done = on;
        VHS_Canvas.instance!.RecallEffects();
    }

    [Fact]
    public void No_filter_is_drawn_while_every_filter_flag_is_clear()
    {
        stage.Go(10).Host.Step();

        Assert.Empty(stage.Effects());
    }

    [Theory]
    [InlineData(FlagIndex.FilterVhs, "vhs")]
    [InlineData(FlagIndex.FilterPink, "pink")]
    [InlineData(FlagIndex.FilterPurple, "purple")]
    [InlineData(FlagIndex.FilterNoise, "noise")]
    [InlineData(FlagIndex.FilterScanline, "scanlines")]
    public void A_filter_turned_on_in_the_options_shows_at_once_and_in_every_scene_after(int flag, string effect)
    {
        stage.Go(10).Host.Step();

        Toggle(flag, true);
        stage.Host.Step();
        Assert.Equal([effect], stage.Effects());

        stage.Go(66).Host.Step();
        Assert.Equal([effect], stage.Effects());
        stage.Go(Stage.BareScene).Host.Step();
        Assert.Equal([effect], stage.Effects());

        Toggle(flag, false);
        stage.Host.Step();
        Assert.Empty(stage.Effects());
    }

    [Fact]
    public void Two_filters_at_once_are_both_drawn_over_the_fades()
    {
        stage.Go(10).Host.Step();

        Toggle(FlagIndex.FilterVhs, true);
        Toggle(FlagIndex.FilterScanline, true);
        stage.Host.Step();

        Assert.Equal(["vhs", "scanlines"], stage.Effects());
        var frame = stage.Frame();
        // Frame items come in draw order, so the fade's lower index means it lies beneath the
        // filter.
        Assert.True(Array.FindIndex(frame, i => i.Source == "in_transition") < Array.FindIndex(frame, i => i.Effect == "vhs"));
    }

    [Fact]
    public void A_record_loaded_from_elsewhere_shows_its_filters_the_next_time_they_are_recalled()
    {
        stage.Go(10).Host.Step();
        var loaded = new GameData([.. Enumerable.Range(0, 160).Select(i => i is FlagIndex.FilterPink or FlagIndex.FilterNoise)], [], [], []);

        stage.Manager.LoadData_SetFile(loaded);
        stage.Host.Step();
        // Swapping the record does not touch the picture by itself: pink and noise are set by now,
        // yet nothing is drawn until the recall below.
        Assert.Empty(stage.Effects());

        VHS_Canvas.instance!.RecallEffects();
        stage.Host.Step();
        Assert.Equal(["pink", "noise"], stage.Effects());
    }

    [Fact]
    public void The_first_canvas_stays_for_the_run_and_later_ones_remove_themselves()
    {
        stage.Go(10).Host.Step();
        var first = VHS_Canvas.instance!;

        stage.Go(12).Host.Step();
        stage.Go(66).Host.Step();

        Assert.Same(first, VHS_Canvas.instance);
        Assert.Single(stage.World.Roots, o => o.Name == "VHS_Canvas");
    }
}
