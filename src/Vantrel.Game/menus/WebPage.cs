namespace Vantrel.Game.Menus;

/// <summary>The external pages the scene actions can open; their addresses are content (<see cref="WebPages"/>).</summary>
public enum WebPage
{
    Discord,
    DiscordSpanish,
    Instagram,
    Twitter,
    Tiktok,
    Facebook,
    Youtube,
    RedBubble,
    LinkTree,
    StoreAppStore,
    StoreGooglePlay,
    StoreSteam,
}
