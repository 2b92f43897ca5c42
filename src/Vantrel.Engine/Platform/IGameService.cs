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

    /// <summary>
    /// True when the service has an achievements screen of its own (<see cref="ShowAchievementsUI"/>); when
    /// false the game draws one from <see cref="LoadAchievements"/>.
    /// </summary>
    bool HasAchievementsUI { get; }

    void ShowAchievementsUI();

    /// <summary>The achievements the signed-in player has made progress on, with when each was unlocked.</summary>
    void LoadAchievements(Action<bool, IReadOnlyList<AchievementState>> done);

    /// <summary>
    /// Opens a saved game by name (there may be none yet). When versions of it conflict (two machines wrote
    /// it), the one with the longest play time is kept; the others are set aside.
    /// </summary>
    void OpenSavedGame(string name, Action<bool> done);

    void WriteSavedGame(string name, byte[] data, string description, TimeSpan playedTime, Action<bool> done);

    /// <summary>Reads a saved game; the bytes are null when there is none.</summary>
    void ReadSavedGame(string name, Action<bool, byte[]?> done);

    /// <summary>
    /// The game could not read the data of a saved game: keep it where no later write replaces it, and tell
    /// the player. A service that keeps every version anyway does nothing.
    /// </summary>
    void KeepUnreadableSavedGame(string name)
    {
    }
}
