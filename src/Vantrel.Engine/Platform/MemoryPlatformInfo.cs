namespace Vantrel.Engine.Platform;

/// <summary>A platform for tests: records opened addresses and quits instead of acting on them.</summary>
public sealed class MemoryPlatformInfo : IPlatformInfo
{
    public string Platform { get; set; } = "windows";

    public string OsLanguage { get; set; } = "en-US";

    public string AppVersion { get; set; } = "0.1.0";

    public List<string> OpenedUrls { get; } = [];

    public int QuitCount { get; private set; }

    public bool OpenUrl(string url)
    {
        if (!UrlPolicy.IsSafeWebAddress(url))
            return false;
        OpenedUrls.Add(url);
        return true;
    }

    public void Quit() => QuitCount++;
}
