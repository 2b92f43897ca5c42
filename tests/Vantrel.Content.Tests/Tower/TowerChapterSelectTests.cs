/*
 * Checks how saved progress opens cards 6 and 7 of the chapter select, and that their medals use
 * the battles' flags. The first test sets three flags in one run, saves and ends it, then starts
 * again at the menu, so the cards can only know what was stored. It moves the focus by keyboard
 * and counts the visible episodes. The second test needs no running game: it compares the
 * catalogue's flag numbers with those in TowerFlags.
 */
using Vantrel.Content.Battle.Tower;
using Vantrel.Content.Scenes.Chapter6;
using Vantrel.Content.Scenes.Chapter7;
using Vantrel.Content.Tests.Menus;
using Vantrel.Engine.Inputs;
using Vantrel.Game.Core;

namespace Vantrel.Content.Tests.Tower;

/// <summary>The gallery's and the tower's cards in the chapter select: each opens with the chapter before, in order.</summary>
public class TowerChapterSelectTests
{
    /// <summary>
    /// Looks for episode_1 to episode_3 under the card and counts those active in the hierarchy, so
    /// an episode hidden by itself or by a parent adds nothing.
    /// </summary>
    private static int Episodes(MenuInstall install, int card) =>
        Enumerable.Range(1, 3).Count(k => install.Find($"group_{card}").GetComponentsInChildren<Vantrel.Engine.UI.RectTransform>()
            .Any(t => t.SceneObject.Name == $"episode_{k}" && t.SceneObject.ActiveInHierarchy));

    [Theory]
    [InlineData(false, false, false, 0, 0)]
    [InlineData(true, false, false, 1, 0)]  // the chapter before is done: the gallery opens, the tower not yet
    [InlineData(true, true, false, 2, 1)]   // the gallery done: its verdict, and the tower's door
    [InlineData(true, true, true, 2, 2)]
    public void The_sixth_and_seventh_cards_open_in_order(bool before, bool sixDone, bool sevenDone, int six, int seven)
    {
        using var install = new MenuInstall();
        install.FirstRunDone();
        using (install.Start())
        {
            var gm = Game_Manager.instance!;
            gm.eventos[ChapterSix.UnlockedBy].done = before;
            gm.eventos[ChapterSix.ChapterDone].done = sixDone;
            gm.eventos[ChapterSeven.ChapterDone].done = sevenDone;
            // Must come before the using block ends: the restart below sees these flags only
            // through the save.
            gm.SaveData();
        }
        install.StartAtMenu();
        install.Click("chapters");
        // Five steps from the first card reach the sixth; the focus check after the loop proves
        // the starting point too.
        for (var i = 0; i < 5; i++)
            install.Press(Key.Right);
        Assert.Equal("chapter_6", install.Focused);
        Assert.Equal(six, Episodes(install, 6));
        install.Press(Key.Right);
        Assert.Equal("chapter_7", install.Focused);
        Assert.Equal(seven, Episodes(install, 7));
        if (seven == 0)
            return;

        install.Click("episode_1");
        Assert.True(install.Host!.RunUntil(() => install.World.ActiveSceneIndex == ChapterSeven.TowerBase, 120));
    }

    [Fact]
    public void The_cards_medals_read_the_flags_the_battles_write()
    {
        // The list counts from zero, so index 5 is card 6 and index 6 is card 7.
        var six = Content.Menus.ChapterCatalogue.Chapters[5].Fear!;
        var seven = Content.Menus.ChapterCatalogue.Chapters[6].Fear!;
        Assert.Equal((TowerFlags.CriticsBeatenEasy, TowerFlags.CriticsBeatenNormal, TowerFlags.CriticsBeatenHard), (six.BeatenEasy, six.BeatenNormal, six.BeatenHard));
        Assert.Equal((TowerFlags.NunBeatenEasy, TowerFlags.NunBeatenNormal, TowerFlags.NunBeatenHard), (seven.BeatenEasy, seven.BeatenNormal, seven.BeatenHard));
    }
}
