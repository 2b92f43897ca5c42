using Vantrel.Content;
using Vantrel.Engine.Hosting;
using Vantrel.Engine.Platform;

namespace Vantrel.Bench;

/// <summary>The real build started through scene 0 in a headless host with quiet sound and no recorded draw list.</summary>
internal static class QuietHost
{
    // The test doubles keep a record of every sound and copy the held keys each frame; the bench uses quiet
    // stand-ins, so the garbage counted is the game's own.
    public static HeadlessHost Start()
    {
        var services = PlatformServices.InMemory();
        services.Audio = new QuietAudio();
        var host = new HeadlessHost(GameScenes.CreateRegistry(), services) { Record = false };
        host.Start(0);
        return host;
    }
}
