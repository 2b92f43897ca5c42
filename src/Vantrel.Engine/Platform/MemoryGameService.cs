namespace Vantrel.Engine.Platform;

/// <summary>A game service in memory for tests: sign-in can be made to fail, reports are recorded.</summary>
public sealed class MemoryGameService : IGameService
{
    public bool SignInSucceeds { get; set; } = true;

    public bool IsSignedIn { get; private set; }

    public List<(string Id, double Progress)> Reports { get; } = [];

    public Dictionary<string, (byte[] Data, string Description, TimeSpan Played)> Saves { get; } = [];

    public int AchievementsUIShown { get; private set; }

    public void SignIn(Action<bool> done)
    {
        IsSignedIn = SignInSucceeds;
        done(IsSignedIn);
    }

    public void ReportProgress(string achievementId, double progress, Action<bool> done)
    {
        if (!IsSignedIn)
        {
            done(false);
            return;
        }
        Reports.Add((achievementId, progress));
        done(true);
    }

    public void ShowAchievementsUI() => AchievementsUIShown++;

    public void WriteSavedGame(string name, byte[] data, string description, TimeSpan playedTime, Action<bool> done)
    {
        if (!IsSignedIn)
        {
            done(false);
            return;
        }
        Saves[name] = (data.ToArray(), description, playedTime);
        done(true);
    }

    public void ReadSavedGame(string name, Action<bool, byte[]?> done)
    {
        if (!IsSignedIn)
        {
            done(false, null);
            return;
        }
        done(true, Saves.TryGetValue(name, out var s) ? s.Data.ToArray() : null);
    }
}
