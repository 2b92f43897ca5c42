/*
 * Marks the first 0, 29 or 30 endings as found, opens the chapter select and compares its label
 * with the localised text followed by the count, such as 29/30.
 */
using Vantrel.Game.Core;
using Vantrel.Game.Story;

namespace Vantrel.Content.Tests.Menus;

public class EndingCountTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(29)]
    [InlineData(30)]
    public void The_chapter_select_shows_the_endings_found_out_of_thirty_counted_when_it_opens(int seen)
    {
        using var install = new MenuInstall();
        install.FirstRunDone();
        install.StartAtMenu();
        var gm = Game_Manager.instance!;
        // Done before the click, because the label is expected to count the flags on opening.
        foreach (var f in FlagIndex.Endings.Take(seen))
            gm.eventos[f].done = true;
        gm.eventos[150].done = true; // not an ending: the count leaves it alone

        install.Click("chapters");

        var label = install.Find("endings").GetComponent<TextLabel>()!;
        Assert.Equal(gm.dialogues!.GetDialogues2(TextIndex.EndingsFound) + seen + "/30", label.text);
    }
}
