namespace Vantrel.Engine.Platform;

/// <summary>The machine the game runs on and what it can do for the game.</summary>
public interface IPlatformInfo
{
    /// <summary>"windows", "macos", "android" or "ios".</summary>
    string Platform { get; }

    /// <summary>The operating system's language as a culture name ("fr-FR", "zh-Hant-TW", "en").</summary>
    string OsLanguage { get; }

    string AppVersion { get; }

    /// <summary>Opens an https address in the system browser; other schemes are refused (false).</summary>
    bool OpenUrl(string url);

    void Quit();
}
