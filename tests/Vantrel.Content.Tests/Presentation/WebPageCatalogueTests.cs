/*
 * Holds the web page table to the WebPage enum and its link rules, and pins the int entry that
 * stores the scene to continue.
 */
using Vantrel.Content.Presentation;
using Vantrel.Content.Progress;
using Vantrel.Engine.Platform;
using Vantrel.Game.Core;
using Vantrel.Game.Menus;

namespace Vantrel.Content.Tests.Presentation;

public class WebPageCatalogueTests
{
    [Fact]
    public void Every_page_has_its_own_plain_https_address_on_our_link_hub()
    {
        // Both sides are sorted, so table order is irrelevant; an enum value without an address,
        // or an address without one, fails.
        Assert.Equal(Enum.GetValues<WebPage>().Order(), WebPageCatalogue.Addresses.Keys.Order());
        Assert.All(WebPageCatalogue.Addresses.Values, url =>
        {
            Assert.True(UrlPolicy.IsSafeWebAddress(url), url);
            Assert.StartsWith(WebPageCatalogue.Hub, url);
        });
        Assert.Distinct(WebPageCatalogue.Addresses.Values);
    }

    [Fact]
    public void The_story_scene_to_continue_is_an_int_entry_of_a_new_game_at_0()
    {
        Assert.Equal(new ProgressEntry<int>(IntIndex.ContinueScene, "story_scene_to_continue", 0), ProgressRegistry.Ints[IntIndex.ContinueScene]);
    }
}
