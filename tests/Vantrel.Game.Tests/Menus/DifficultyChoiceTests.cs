/*
 * Covers the screen where a new player picks difficulty and quality and then starts the story.
 * `Screen` builds three marks for each setting, hands them to `UI_SelectDificult` and steps once
 * so that the stored values are already shown. The tests then call the setters or `StartAdventure`
 * and compare the marks, the manager's record, the active scene and the written save.
 */
using Vantrel.Engine;
using Vantrel.Game.Core;
using Vantrel.Game.Menus;

namespace Vantrel.Game.Tests.Menus;

public class DifficultyChoiceTests
{
    private static (UI_SelectDificult Choice, SceneObject[] Difficulty, SceneObject[] Quality) Screen(MenuWorld w)
    {
        SceneObject[] Marks(string name) => [.. Enumerable.Range(0, 3).Select(i => new SceneObject($"{name} {i}", w.Canvas.Transform, ui: true))];
        var difficulty = Marks("difficulty");
        var quality = Marks("quality");
        var choice = new SceneObject("UI_SelectDificult").AddComponent<UI_SelectDificult>(c =>
        {
            c.difficulty_marks = difficulty;
            c.quality_marks = quality;
        });
        w.Step();
        return (choice, difficulty, quality);
    }

    /// <summary>
    /// The two rows are indexed differently: difficulty runs from -1 to 1, so -1 lights mark 0,
    /// while quality runs from 0 to 2 and 2 lights mark 2.
    /// </summary>
    [Fact]
    public void Each_choice_is_stored_at_once_and_only_the_chosen_one_is_marked()
    {
        using var w = new MenuWorld(record: gm => gm.eventos_int[IntIndex.QualityPreset].value = 1);
        var (choice, difficulty, quality) = Screen(w);
        Assert.Equal([false, true, false], difficulty.Select(m => m.ActiveSelf)); // normal, the default
        Assert.Equal([false, true, false], quality.Select(m => m.ActiveSelf)); // medium, the default

        choice.SetDificult(-1);
        choice.SetQuality(2);

        Assert.Equal(-1, w.Manager.eventos_int[IntIndex.Difficulty].value);
        Assert.Equal(2, w.Manager.eventos_int[IntIndex.QualityPreset].value);
        Assert.True(w.Manager.eventos[FlagIndex.PostProcessing].done); // the high preset
        Assert.Equal(60, w.World.Clock.TargetFrameRate);
        Assert.Equal([true, false, false], difficulty.Select(m => m.ActiveSelf));
        Assert.Equal([false, false, true], quality.Select(m => m.ActiveSelf));
    }

    [Theory]
    [InlineData(new[] { 3, 10 }, 10)]
    [InlineData(new[] { 3 }, 3)] // no story scene in the build: the menu, not a dead end
    public void Starting_marks_the_first_run_done_saves_and_goes_into_the_story(int[] scenes, int expected)
    {
        // Kept in a variable so the save can be read back from the same folder that the world
        // wrote to; this checks the file and not just the manager's memory.
        var data = new Vantrel.Engine.Platform.MemoryDataFolder();
        using var w = new MenuWorld(data: data, scenes: scenes);
        var (choice, _, _) = Screen(w);
        choice.SetDificult(1);

        choice.StartAdventure();
        w.Step();

        Assert.Equal(expected, w.World.ActiveSceneIndex);
        var saved = SaveFileFormat.Read(data.Read(SaveSystem.FileName)!)!;
        Assert.True(saved.eventos![FlagIndex.FirstRunDone]);
        Assert.Equal(1, saved.eventos_int![IntIndex.Difficulty]);
    }
}
