/*
 * Sets win flags of the tea party in the running game, opens the chapter select and checks what
 * the card displays. Each row gives the flags, whether the boss shows, and the medal's colour, or
 * null for none.
 */
using Vantrel.Content.Battle.Tea;
using Vantrel.Engine;
using Vantrel.Engine.UI;
using Vantrel.Game.Core;

namespace Vantrel.Content.Tests.Menus;

/// <summary>The first district's card shows the Hostess once she is beaten, with the medal of the hardest win.</summary>
public class BossMedalTests
{
    [Theory]
    [InlineData(new int[0], false, null)]
    [InlineData(new[] { TeaPartyFlags.BeatenEasy }, true, null)]
    [InlineData(new[] { TeaPartyFlags.BeatenEasy, TeaPartyFlags.BeatenNormal }, true, "white")]
    [InlineData(new[] { TeaPartyFlags.BeatenNormal, TeaPartyFlags.BeatenHard }, true, "black")]
    public void The_card_shows_the_boss_and_medal_the_flags_earn(int[] beaten, bool bossShown, string? medal)
    {
        using var install = new MenuInstall { StoryScenes = [10, 11, 12] };
        install.FirstRunDone();
        install.StartAtMenu();
        // Set after the menu is up and before the click; these flags are not saved, so the card
        // has to read the live ones.
        foreach (var flag in beaten)
            Game_Manager.instance!.eventos[flag].done = true;
        install.Click("chapters");
        install.Host!.RunSeconds(0.5f);

        Assert.Equal(bossShown, install.Shows("boss"));
        Assert.Equal(medal is not null, install.Shows("medal"));
        if (medal is not null)
        {
            // Normal earns white and hard black, while easy alone shows the boss without a medal.
            var tint = install.Find("medal").GetComponent<Image>()!.color;
            Assert.Equal(medal == "white" ? Color.White : Color.Black, tint);
        }
    }
}
