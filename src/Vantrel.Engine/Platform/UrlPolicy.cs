using System.Net;
using System.Net.Sockets;

namespace Vantrel.Engine.Platform;

/// <summary>Which addresses the game may hand to the system browser.</summary>
public static class UrlPolicy
{
    /// <summary>
    /// An absolute https address to a public host, written in plain ASCII with nothing a shell, a browser or a
    /// reader could take for something else: no blanks or control characters, no quotes, no backslashes
    /// (some openers read them as slashes), no user name or password (<c>https://good.example@evil.example</c>
    /// goes to the second host), no characters that reorder or hide text, and no loopback, private or
    /// link-local host (an address in a file must not reach the player's own machine or network).
    /// </summary>
    public static bool IsSafeWebAddress(string? url)
    {
        if (string.IsNullOrWhiteSpace(url) || url.Length > 2048)
            return false;
        foreach (var c in url)
            if (c > 0x7E || c < 0x21 || c is '"' or '\'' or '`' or '\\' or '<' or '>' or '{' or '}' or '|' or '^')
                return false; // also every bidirectional, zero-width and other non-ASCII character
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || uri.Scheme != Uri.UriSchemeHttps || string.IsNullOrEmpty(uri.Host))
            return false;
        // "https://good.example@evil.example" goes to the second host: no '@' anywhere before the path.
        var authority = url.AsSpan("https://".Length);
        var cut = authority.IndexOfAny('/', '?', '#');
        if (!string.IsNullOrEmpty(uri.UserInfo) || (cut < 0 ? authority : authority[..cut]).Contains('@'))
            return false;
        return IsPublicHost(uri);
    }

    private static bool IsPublicHost(Uri uri)
    {
        var host = uri.IdnHost.TrimEnd('.');
        if (host.Equals("localhost", StringComparison.OrdinalIgnoreCase) || host.EndsWith(".localhost", StringComparison.OrdinalIgnoreCase)
            || host.EndsWith(".local", StringComparison.OrdinalIgnoreCase) || host.EndsWith(".internal", StringComparison.OrdinalIgnoreCase))
            return false;
        if (uri.HostNameType is not (UriHostNameType.IPv4 or UriHostNameType.IPv6))
            return host.Contains('.'); // a bare name is resolved on the local network
        if (!IPAddress.TryParse(host.Trim('[', ']'), out var ip))
            return false;
        if (ip.IsIPv4MappedToIPv6)
            ip = ip.MapToIPv4();
        if (IPAddress.IsLoopback(ip) || ip.Equals(IPAddress.Any) || ip.Equals(IPAddress.IPv6Any) || ip.Equals(IPAddress.IPv6None))
            return false;
        if (ip.AddressFamily == AddressFamily.InterNetworkV6)
            return !(ip.IsIPv6LinkLocal || ip.IsIPv6SiteLocal || ip.IsIPv6UniqueLocal || ip.IsIPv6Multicast);
        var b = ip.GetAddressBytes();
        return !(b[0] is 0 or 10 or 127 || b[0] >= 224
            || (b[0] == 169 && b[1] == 254)
            || (b[0] == 172 && b[1] >= 16 && b[1] <= 31)
            || (b[0] == 192 && b[1] == 168)
            || (b[0] == 100 && b[1] >= 64 && b[1] <= 127));
    }
}
