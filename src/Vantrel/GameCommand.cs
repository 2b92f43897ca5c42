/*
 * Turns the command line into one exit code. Parser errors are dealt with first, then the parser's
 * own actions such as help, then the checks the parser cannot make: frame count, language and
 * folders. What passes is packed into a LaunchOptions and handed to GameLauncher.Run, whose return
 * value becomes the exit code. A refusal writes to the error writer and returns UsageError before
 * the launcher is reached, while an exception out of the launcher becomes Stopped.
 */
using System.CommandLine;
using Vantrel.Game.Core;

namespace Vantrel;

/// <summary>
/// The command line: reads the flags, refuses what cannot work with one plain line and a non-zero exit
/// (never a stack trace), and runs the game.
/// </summary>
public static class GameCommand
{
    /// <summary>Exit code of a bad flag or path.</summary>
    public const int UsageError = 2;

    /// <summary>Exit code of a fault that stopped the game.</summary>
    public const int Stopped = 70;

    public static int Run(string[] args, TextWriter output, TextWriter error)
    {
        // Only the number's form is checked here; whether the scene exists is decided in
        // GameLauncher, which has the scene registry and also returns 2.
        var scene = new Option<int>("--scene") { Description = "Open this build index first (the guards send story scenes to scene 0)", DefaultValueFactory = _ => 0 };
        // Nullable, so that a missing flag (null) stays distinct from asking for scene 0.
        var thenScene = new Option<int?>("--then-scene") { Description = "Start as usual, then open this build index once the game manager is up (to look at a story scene)" };
        var dataDir = new Option<string?>("--data-dir") { Description = "Keep the save file and settings in this folder" };
        var headless = new Option<bool>("--headless") { Description = "Run without a window (scripted runs, servers)" };
        var frames = new Option<int?>("--frames") { Description = "Run this many frames (1 or more), then quit" };
        var language = new Option<string?>("--language") { Description = "Pretend the system language is this culture (e.g. fr-FR, ja); one of " + string.Join(", ", OsLanguages.KnownCodes) };
        var platform = new Option<string>("--platform") { Description = "windows, macos, android or ios (to see the touch layouts)", DefaultValueFactory = _ => "windows" };
        // A value outside this list becomes a parse error, so it is reported with the others below
        // and no later check is needed.
        platform.AcceptOnlyFromAmong("windows", "macos", "android", "ios");
        var screenshot = new Option<string?>("--screenshot") { Description = "With --frames: write the last frame to this PNG file" };
        var cloudDir = new Option<string?>("--cloud-dir") { Description = "Folder for the cloud saved game (a synced folder)" };
        var openScreen = new Option<string?>("--open-screen") { Description = "After start-up go straight to a menu screen (for screenshots): " + string.Join(", ", Content.Scenes.DeveloperStart.Screens) };
        openScreen.AcceptOnlyFromAmong(Content.Scenes.DeveloperStart.Screens);
        var cacheDir = new Option<string?>("--cache-dir") { Description = "Keep rasterised art and rendered music in this folder (default: the user's cache folder)" };
        var perfLog = new Option<string?>("--perf-log") { Description = "Write one CSV line of frame times per frame to this file" };
        var verbose = new Option<bool>("--verbose") { Description = "Also print the long diagnostic lines (the whole progress record when it is stored or read)" };

        // An option must be listed here as well as declared, or the parser treats its flag as
        // unknown.
        var root = new RootCommand("Vantrel, a story game") { scene, thenScene, dataDir, headless, frames, language, platform, screenshot, cloudDir, openScreen, cacheDir, perfLog, verbose };
        var result = root.Parse(args);
        if (result.Errors.Count > 0)
        {
            // Prints one line per error, so a player with two bad flags sees both at once. For a
            // bad number, PlainWords turns "Cannot parse argument" into "cannot read" and the .NET
            // type into "a whole number".
            foreach (var e in result.Errors)
                error.WriteLine($"vantrel: {PlainWords(e.Message)} (vantrel --help lists the options)");
            return UsageError;
        }
        // The root has no action of its own: an action here is --help or --version.
        if (result.Action is not null)
            return result.Invoke(new InvocationConfiguration { Output = output, Error = error });

        // A missing flag gives null, which skips the check and means no frame limit; 0 and -5 are
        // refused, 1 passes.
        if (result.GetValue(frames) is int n && n < 1)
            return Refuse(error, $"--frames {n}: the number of frames must be 1 or more");
        var lang = result.GetValue(language);
        // Null is allowed: DesktopPlatformInfo then falls back to the current UI culture.
        if (lang is not null && !OsLanguages.IsKnown(lang))
            return Refuse(error, $"--language \"{lang}\": not a language the game knows; use one of {string.Join(", ", OsLanguages.KnownCodes)} (a region may follow, as in fr-FR)");
        // Only folders named by flag are tested, data before cloud, and the first problem ends the
        // run.
        foreach (var (flag, value) in new[] { ("--data-dir", result.GetValue(dataDir)), ("--cloud-dir", result.GetValue(cloudDir)) })
        {
            if (value is null)
                continue;
            if (Engine.Platform.DiskDataFolder.FolderProblem(value) is { } problem)
                return Refuse(error, $"{flag} \"{value}\": {problem}");
        }

        // The arguments are positional and several neighbours are strings, so a swapped pair would
        // still compile; keep the order of the record. DataDirGiven must be passed because its
        // default is true: with false, an unusable default folder lets the game run without
        // saving, where a folder named by flag stops the start.
        var options = new LaunchOptions(
            result.GetValue(scene),
            result.GetValue(dataDir) ?? DataFolders.Default(),
            result.GetValue(headless),
            result.GetValue(frames),
            lang,
            result.GetValue(platform)!,
            result.GetValue(screenshot),
            result.GetValue(cloudDir),
            result.GetValue(thenScene),
            result.GetValue(openScreen),
            result.GetValue(cacheDir),
            result.GetValue(perfLog),
            result.GetValue(verbose),
            DataDirGiven: result.GetValue(dataDir) is not null);
        try
        {
            // Not every return means success: the launcher gives UsageError for an unknown scene
            // or an unusable data folder.
            return GameLauncher.Run(options, error);
        }
        catch (Exception e)
        {
            // The player gets the reason in a line; the trace helps nobody who is not debugging.
            error.WriteLine($"vantrel: the game stopped: {e.Message} ({e.GetType().Name})");
            return Stopped;
        }
    }

    /// <summary>
    /// Returns the exit code so that a failed check can report and leave Run in a single return
    /// statement.
    /// </summary>
    private static int Refuse(TextWriter error, string line)
    {
        error.WriteLine("vantrel: " + line);
        return UsageError;
    }

    /// <summary>The parser's messages name .NET types; a player reads "a whole number" instead.</summary>
    private static string PlainWords(string message) => message
        .Replace("as expected type 'System.Int32'", "as a whole number", StringComparison.Ordinal)
        .Replace("as expected type 'System.Nullable`1[System.Int32]'", "as a whole number", StringComparison.Ordinal)
        .Replace("as expected type 'System.Boolean'", "as true or false", StringComparison.Ordinal)
        .Replace("Cannot parse argument", "cannot read", StringComparison.Ordinal);
}
