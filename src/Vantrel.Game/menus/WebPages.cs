using Vantrel.Engine;

namespace Vantrel.Game.Menus;

/// <summary>
/// The addresses of the external pages, as authored content. Only the addresses in this table are ever
/// opened, and only through the platform's browser opener, which takes plain https addresses alone.
/// </summary>
public sealed class WebPages : Asset
{
    private readonly Dictionary<WebPage, string> addresses;

    public WebPages(string name, IReadOnlyDictionary<WebPage, string> addresses)
    {
        Name = name;
        this.addresses = new Dictionary<WebPage, string>(addresses);
    }

    public IReadOnlyDictionary<WebPage, string> Addresses => addresses;

    public string? AddressOf(WebPage page) => addresses.GetValueOrDefault(page);
}
