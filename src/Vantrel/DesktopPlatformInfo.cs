using System.Diagnostics;
using System.Globalization;
using System.Reflection;
using Vantrel.Engine.Platform;

namespace Vantrel;

/// <summary>The desktop as the game sees it: platform name, language, version, the browser, quitting.</summary>
public sealed class DesktopPlatformInfo(string platform, string? language) : IPlatformInfo
{
    public string Platform { get; } = platform;

    public string OsLanguage { get; } = language ?? CultureInfo.CurrentUICulture.Name;

    public string AppVersion { get; } =
        typeof(DesktopPlatformInfo).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion.Split('+')[0] ?? "0.0.0";

    public Action? OnQuit { get; set; }

    /// <summary>Hands an https address to the system's opener as one argument; never through a shell.</summary>
    public bool OpenUrl(string url)
    {
        if (!UrlPolicy.IsSafeWebAddress(url))
            return false;
        try
        {
            var psi = OperatingSystem.IsWindows()
                ? new ProcessStartInfo(url) { UseShellExecute = true }
                : new ProcessStartInfo(OperatingSystem.IsMacOS() ? "open" : "xdg-open") { UseShellExecute = false };
            if (!OperatingSystem.IsWindows())
                psi.ArgumentList.Add(url);
            using var _ = Process.Start(psi);
            return true;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            return false;
        }
    }

    public void Quit() => OnQuit?.Invoke();
}
