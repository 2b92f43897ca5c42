namespace Vantrel.Engine.Platform;

/// <summary>
/// A game service: sign-in, achievement progress, its achievements screen and saved games. Calls answer
/// through their callbacks, as a network service would; a local service answers at once.
/// </summary>
public interface IGameService
{
    bool IsSignedIn { get; }

    void SignIn(Action<bool> done);

    /// <summary>Reports progress (0 to 100) of an achievement by its id.</summary>
    void ReportProgress(string achievementId, double progress, Action<bool> done);

    void ShowAchievementsUI();

    void WriteSavedGame(string name, byte[] data, string description, TimeSpan playedTime, Action<bool> done);

    /// <summary>Reads a saved game; the bytes are null when there is none.</summary>
    void ReadSavedGame(string name, Action<bool, byte[]?> done);
}
