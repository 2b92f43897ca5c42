using Vantrel.Engine.Rendering;
using Vantrel.Engine.UI;

namespace Vantrel.Content.Tests.Menus;

/// <summary>The chapter select's strip of cards as a mouse player uses it: the wheel, and what the details show.</summary>
public class ChapterStripTests
{
    private static RectF Rect(MenuInstall install, string name) => ((RectTransform)install.Find(name).Transform).ScreenRect;

    [Fact]
    public void The_wheel_scrolls_the_cards_to_the_last_one_and_the_details_follow_a_card_in_view()
    {
        using var install = new MenuInstall();
        install.FirstRunDone();
        install.StartAtMenu();
        install.Click("chapters");
        install.Host!.RunSeconds(0.7f);
        var view = Rect(install, "chapters_view");
        var bar = install.Find("scrollbar").GetComponent<Scrollbar>()!;
        Assert.Equal(0f, bar.value, 2);

        // The pointer rests on the strip, away from the cards' own hover, and the wheel turns towards the player.
        install.Host.Input.MoveMouse(new System.Numerics.Vector2(view.Center.X, view.YMax - 4));
        // Enough notches for every card the catalogue holds, as later chapters add theirs.
        for (var i = 0; i < 20 + 4 * Content.Menus.ChapterCatalogue.Chapters.Count; i++)
        {
            install.Host.Input.Scroll(-1);
            install.Host.Step();
        }
        install.Host.Step();

        Assert.Equal(1f, bar.value, 2);
        // Scrolled to the end, the last card lies wholly inside the view.
        var last = Rect(install, $"chapter_{Content.Menus.ChapterCatalogue.Chapters.Count}");
        Assert.InRange(last.XMax, view.X, view.XMax + 0.5f);
        // The first card has left the view, so the details no longer describe it.
        var focused = install.Focused!;
        Assert.NotEqual("chapter_1", focused);
        var card = Rect(install, focused);
        Assert.True(card.X >= view.X - 1 && card.XMax <= view.XMax + 1, $"{focused} is focused but not in view");
        Assert.True(install.Shows("group_" + focused["chapter_".Length..]));
        Assert.False(install.Shows("group_1"));
    }
}
