using Vantrel.Engine.Rendering;

namespace Vantrel.Engine.Platform;

/// <summary>What the machine gives the game; a host fills it (desktop, or in-memory for tests).</summary>
public sealed class PlatformServices
{
    public required IAudioOutput Audio { get; set; }

    public required IDisplay Display { get; set; }

    public required IPlatformInfo Platform { get; set; }

    public required ISecureStore SecureStore { get; set; }

    public required IGameService GameService { get; set; }

    public required IDataFolder DataFolder { get; set; }

    public required ITextRenderer TextRenderer { get; set; }

    /// <summary>Pictures of drawn frames (photo mode); the headless host's are blank.</summary>
    public IFrameCapture FrameCapture { get; set; } = new BlankFrameCapture();

    /// <summary>The system's voice for self-voicing; silent unless the host finds a speech service.</summary>
    public ISpeech Speech { get; set; } = new SilentSpeech();

    /// <summary>Notices about damaged or unwritable files, for the game to show the player.</summary>
    public StorageNotices Notices { get; init; } = new();

    /// <summary>Where the content files (art, tables, fonts, sounds) are; the build copies them beside the game.</summary>
    public string ContentRoot { get; set; } = Path.Combine(AppContext.BaseDirectory, "content");

    public static PlatformServices InMemory() => new()
    {
        Audio = new SilentAudioOutput(),
        Display = new MemoryDisplay(),
        Platform = new MemoryPlatformInfo(),
        SecureStore = new MemorySecureStore(),
        GameService = new MemoryGameService(),
        DataFolder = new MemoryDataFolder(),
        TextRenderer = new FixedWidthTextRenderer(),
    };
}
