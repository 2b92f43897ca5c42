/*
 * Covers what MenuUi does as the main menu opens and when the player continues. Adding the
 * component is what opens the menu: it writes the version line and reports earned achievements to
 * the in-memory game service. The tests therefore prepare flags, version and stored scene first,
 * open the menu, and then read the label, the reports or the active scene.
 */
using Vantrel.Engine;
using Vantrel.Game.Core;
using Vantrel.Game.Menus;

namespace Vantrel.Game.Tests.Menus;

public class MainMenuTests
{
    /// <summary>
    /// Each call adds a new MenuUi on a new object, so calling it twice stands for two visits to
    /// the menu.
    /// </summary>
    private static MenuUi OpenMenu(MenuWorld w, Vantrel.Game.Story.TextLabel? version = null) =>
        new SceneObject("MenuUi").AddComponent<MenuUi>(m => m.version = version);

    [Fact]
    public void Opening_writes_our_rights_line_followed_directly_by_the_application_version()
    {
        using var w = new MenuWorld();
        ((Vantrel.Engine.Platform.MemoryPlatformInfo)w.Services.Platform).AppVersion = "1.2.3";
        var label = w.Label("version");

        OpenMenu(w, label);

        Assert.Equal(MenuUi.RightsLine + "1.2.3", label.text);
        Assert.StartsWith("©", label.text);
    }

    [Fact]
    public void Earned_achievements_are_reported_in_table_order_at_every_visit()
    {
        using var w = new MenuWorld();
        // The flags are listed out of order to show that the order in which they were earned does
        // not affect the reports.
        foreach (var f in new[] { 157, 103, 37, 8, 139 })
            w.Manager.eventos[f].done = true;

        OpenMenu(w);
        OpenMenu(w);

        string[] once = ["ach_0", "ach_1", "ach_10", "ach_18", "ach_23"];
        // The whole list is expected twice because nothing remembers what an earlier visit has
        // already reported.
        Assert.Equal([.. once, .. once], w.Memory!.Reports.Select(r => r.Id));
        Assert.All(w.Memory.Reports, r => Assert.Equal(100.0, r.Progress));
    }

    [Theory]
    [InlineData(102, false)]
    [InlineData(103, false)]
    [InlineData(102, true)]
    public void Either_choice_at_the_end_of_chapter_15D_reports_achievement_10_once(int flag, bool both)
    {
        // Flags 102 and 103 lead to the same achievement, so with both set there must still be a
        // single report.
        using var w = new MenuWorld();
        w.Manager.eventos[flag].done = true;
        if (both)
            w.Manager.eventos[103].done = true;

        OpenMenu(w);

        Assert.Equal(["ach_10"], w.Memory!.Reports.Select(r => r.Id));
    }

    [Fact]
    public void Nothing_is_reported_when_no_achievement_flag_is_set()
    {
        using var w = new MenuWorld();
        OpenMenu(w);
        Assert.Empty(w.Memory!.Reports);
    }

    [Theory]
    [InlineData(0, 10)] // a new game continues at the first story scene
    [InlineData(10, 10)]
    [InlineData(77, 10)] // a scene no longer in the build: the first one
    public void Continue_loads_the_story_scene_at_once(int stored, int expected)
    {
        using var w = new MenuWorld();
        w.Manager.eventos_int[IntIndex.ContinueScene].value = stored;

        OpenMenu(w).ContinueAdventure();
        // The scene change is checked after one more frame. Scenes 3 and 10 are registered, and
        // the fallback is 10, so the lowest registered index is not what counts as the first story
        // scene.
        w.Step();

        Assert.Equal(expected, w.World.ActiveSceneIndex);
    }
}
