/*
 * Checks the garden of endings at two levels: the table behind it, compared with the counter's
 * endings, and the scene itself, run headless on a temporary install. The scene test marks one
 * ending as reached before loading the garden, so the first two flowers show both states, and one
 * move of the focus shows both kinds of caption.
 */
using Vantrel.Content.Menus.Garden;
using Vantrel.Content.Tests.Menus;
using Vantrel.Engine;
using Vantrel.Engine.Inputs;
using Vantrel.Engine.UI;
using Vantrel.Game.Core;
using Vantrel.Game.Minigames;

namespace Vantrel.Content.Tests.Garden;

public class EndingsGardenTests
{
    [Fact]
    public void The_garden_holds_exactly_the_endings_the_counter_counts()
    {
        Assert.True(EndingGarden.MatchesTheCounter);
        // Distinct makes a flag planted twice show up as fewer than 30.
        Assert.Equal(30, EndingGarden.Flags.Distinct().Count());
    }

    [Fact]
    public void Reached_endings_are_black_with_their_number_the_others_white_and_the_caption_names_or_hints()
    {
        using var install = new MenuInstall();
        install.FirstRunDone();
        install.StartAtMenu();
        var gm = Game_Manager.instance!;
        gm.eventos[EndingGarden.Flags[0]].done = true; // ending 1 reached, ending 2 not
        gm.SaveData();

        install.World.LoadScene(EndingsGardenScene.Index);
        install.Host!.RunSeconds(0.7f);

        // Sorted by ending number, so that flowers[0] is ending 1, the one marked above, and
        // flowers[1] is ending 2.
        var flowers = install.World.FindObjectsOfType<EndingFlower>().OrderBy(f => EndingGarden.NumberOf(f.index_ending)).ToList();
        Assert.Equal(30, flowers.Count);
        Assert.True(flowers[0].Reached);
        Assert.Equal(new Color(0, 0, 0, 1), flowers[0].flower_sprite!.color);
        Assert.True(flowers[0].number!.SceneObject.ActiveInHierarchy);
        Assert.False(flowers[1].Reached);
        Assert.Equal(new Color(1, 1, 1, 1), flowers[1].flower_sprite!.color);
        Assert.False(flowers[1].number!.SceneObject.ActiveInHierarchy);

        var caption = install.Find("Caption").GetComponent<Vantrel.Engine.UI.Text>()!;
        Assert.Equal(gm.dialogues!.GetDialogues2(EndingGarden.Title(1)), caption.text); // the first flower has the focus
        install.Press(Key.Right);
        Assert.Equal(gm.dialogues.GetDialogues2(EndingGarden.Hint(2)), caption.text);
        Assert.Contains("/30", install.Find("Count").GetComponent<Vantrel.Engine.UI.Text>()!.text);
    }
}
