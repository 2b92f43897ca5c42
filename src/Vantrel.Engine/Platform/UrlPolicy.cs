namespace Vantrel.Engine.Platform;

/// <summary>Which addresses the game may hand to the system browser.</summary>
public static class UrlPolicy
{
    /// <summary>An absolute https address with a host and nothing a shell could read as more than one word.</summary>
    public static bool IsSafeWebAddress(string? url)
    {
        if (string.IsNullOrWhiteSpace(url) || url.Any(c => char.IsWhiteSpace(c) || char.IsControl(c) || c is '"' or '\'' or '`'))
            return false;
        return Uri.TryCreate(url, UriKind.Absolute, out var uri) && uri.Scheme == Uri.UriSchemeHttps && !string.IsNullOrEmpty(uri.Host);
    }
}
