namespace Vantrel.Game.Core;

/// <summary>The build's <see cref="plataforma"/> from the platform name the host reports.</summary>
public static class PlatformNames
{
    /// <summary>"android", "ios", "windows" or "macos"; anything else is a desktop build, so <c>windows</c>.</summary>
    public static plataforma FromName(string? name) => name?.Trim().ToLowerInvariant() switch
    {
        "android" => plataforma.android,
        "ios" => plataforma.ios,
        "macos" => plataforma.macos,
        _ => plataforma.windows,
    };
}
