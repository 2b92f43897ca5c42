using Vantrel.Game.Menus;

namespace Vantrel.Content.Presentation;

/// <summary>
/// The external pages the scene actions open, one line each. Every address goes through our own link
/// hub, so a page that moves is fixed on the hub rather than by an update of the game; the hub forwards to
/// the community server, the profiles and the store pages. Plain https addresses only: nothing here is
/// ever built from input.
/// </summary>
public static class WebPageCatalogue
{
    public const string Hub = "https://links.vantrel.example/";

    public static readonly IReadOnlyDictionary<WebPage, string> Addresses = new Dictionary<WebPage, string>
    {
        [WebPage.Discord] = Hub + "community",
        [WebPage.DiscordSpanish] = Hub + "community/es",
        [WebPage.Instagram] = Hub + "instagram",
        [WebPage.Twitter] = Hub + "twitter",
        [WebPage.Tiktok] = Hub + "tiktok",
        [WebPage.Facebook] = Hub + "facebook",
        [WebPage.Youtube] = Hub + "youtube",
        [WebPage.RedBubble] = Hub + "shop",
        [WebPage.LinkTree] = Hub,
        [WebPage.StoreAppStore] = Hub + "games/app-store",
        [WebPage.StoreGooglePlay] = Hub + "games/google-play",
        [WebPage.StoreSteam] = Hub + "games/steam",
    };

    /// <summary>The table as the asset the scene actions hold.</summary>
    public static WebPages Pages { get; } = new("external pages", Addresses);
}
