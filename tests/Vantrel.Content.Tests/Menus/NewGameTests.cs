/*
 * Drives the menu's new-game question from click to save file. A first start fills the record
 * through Game_Manager.instance, saves it and is disposed; only then does the same install start
 * at the menu, which therefore works from that file. Answering "no" must leave the file as it was,
 * and "yes" must reach the arrival scene with story progress cleared and earned entries kept.
 */
using Vantrel.Content.Scenes.Chapter1;
using Vantrel.Engine.Inputs;
using Vantrel.Game.Core;
using Vantrel.Game.Story;

namespace Vantrel.Content.Tests.Menus;

public class NewGameTests
{
    [Fact]
    public void New_game_asks_first_then_restarts_the_story_and_keeps_what_was_earned()
    {
        using var install = new MenuInstall();
        install.FirstRunDone();
        using (install.Start())
        {
            var gm = Game_Manager.instance!;
            foreach (var f in new[] { ChapterOne.EndingOneMoreCup, 8, FlagIndex.ExtrasUnlocked, 34, ChapterOne.ChapterDone, ChapterOne.KeptInvitation })
                gm.eventos[f].done = true;
            gm.eventos_int[IntIndex.ContinueScene].value = ChapterOne.Epilogue;
            gm.eventos_int[IntIndex.PlayHours].value = 2;
            gm.eventos_int[StoryProgress.TextSpeed].value = (int)TextSpeed.Fast;
            gm.SaveData();
        }
        install.StartAtMenu();

        install.Click("new_game");
        Assert.Equal("no", install.Focused); // a stray press changes nothing
        Assert.True(install.Shows("question"));
        // Enter lands on the focused "no", so the question closes, scene 3 stays active and the
        // file still continues at Epilogue.
        install.Press(Key.Enter);
        Assert.False(install.Shows("question"));
        Assert.Equal(3, install.World.ActiveSceneIndex);
        Assert.Equal(ChapterOne.Epilogue, install.Data.Read(SaveSystem.FileName) is { } b ? SaveFileFormat.Read(b)!.eventos_int![IntIndex.ContinueScene] : 0);

        install.Click("new_game");
        install.Click("yes");
        Assert.True(install.Host!.RunUntil(() => install.World.ActiveSceneIndex == ChapterOne.Arrival, 120));
        // Read only once the arrival scene is active, so the reset record has to be written by
        // then; the live record is not consulted.
        var saved = SaveFileFormat.Read(install.Data.Read(SaveSystem.FileName)!)!;
        // Kept: the ending, the achievement's flag, the extras, the medal, the settings.
        Assert.True(saved.eventos![ChapterOne.EndingOneMoreCup]);
        Assert.True(saved.eventos[8]);
        Assert.True(saved.eventos[FlagIndex.ExtrasUnlocked]);
        Assert.True(saved.eventos[34]);
        Assert.Equal((int)TextSpeed.Fast, saved.eventos_int![StoryProgress.TextSpeed]);
        // Started again: the story's answers, the chapter's end, the place to continue and the play time.
        Assert.False(saved.eventos[ChapterOne.ChapterDone]);
        Assert.False(saved.eventos[ChapterOne.KeptInvitation]);
        Assert.Equal(0, saved.eventos_int[IntIndex.PlayHours]);
        // Only a difference from Epilogue is required, which leaves open the scene a fresh save
        // continues at.
        Assert.NotEqual(ChapterOne.Epilogue, saved.eventos_int[IntIndex.ContinueScene]);
    }
}
