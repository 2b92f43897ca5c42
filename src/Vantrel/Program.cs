using System.CommandLine;
using Vantrel;
using Vantrel.Content;
using Vantrel.Engine;
using Vantrel.Engine.Hosting;
using Vantrel.Engine.Platform;
using Vantrel.Engine.Rendering;

var scene = new Option<int>("--scene") { Description = "Open this build index first (the guards send story scenes to scene 0)", DefaultValueFactory = _ => 0 };
var thenScene = new Option<int?>("--then-scene") { Description = "Start as usual, then open this build index once the game manager is up (to look at a story scene)" };
var dataDir = new Option<string?>("--data-dir") { Description = "Keep the save file and settings in this folder" };
var headless = new Option<bool>("--headless") { Description = "Run without a window (scripted runs, servers)" };
var frames = new Option<int?>("--frames") { Description = "Run this many frames, then quit" };
var language = new Option<string?>("--language") { Description = "Pretend the system language is this culture (e.g. fr-FR, ja)" };
var platform = new Option<string>("--platform") { Description = "windows, macos, android or ios (to see the touch layouts)", DefaultValueFactory = _ => "windows" };
platform.AcceptOnlyFromAmong("windows", "macos", "android", "ios");
var screenshot = new Option<string?>("--screenshot") { Description = "With --frames: write the last frame to this PNG file" };
var cloudDir = new Option<string?>("--cloud-dir") { Description = "Folder for the cloud saved game (a synced folder)" };

var openScreen = new Option<string?>("--open-screen") { Description = "After start-up go straight to a menu screen (for screenshots): " + string.Join(", ", Vantrel.Content.Scenes.DeveloperStart.Screens) };
openScreen.AcceptOnlyFromAmong(Vantrel.Content.Scenes.DeveloperStart.Screens);

var cacheDir = new Option<string?>("--cache-dir") { Description = "Keep rasterised art and rendered music in this folder (default: the user's cache folder)" };
var perfLog = new Option<string?>("--perf-log") { Description = "Write one CSV line of frame times per frame to this file" };

var root = new RootCommand("Vantrel, a story game") { scene, thenScene, dataDir, headless, frames, language, platform, screenshot, cloudDir, openScreen, cacheDir, perfLog };
root.SetAction(result =>
{
    var options = new LaunchOptions(
        result.GetValue(scene),
        result.GetValue(dataDir) ?? DataFolders.Default(),
        result.GetValue(headless),
        result.GetValue(frames),
        result.GetValue(language),
        result.GetValue(platform)!,
        result.GetValue(screenshot),
        result.GetValue(cloudDir),
        result.GetValue(thenScene),
        result.GetValue(openScreen),
        result.GetValue(cacheDir),
        result.GetValue(perfLog));
    return GameLauncher.Run(options);
});
return root.Parse(args).Invoke();
