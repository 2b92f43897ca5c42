/*
 * Stands in for an online game service and runs each callback before the method returns. SignIn
 * sets the flag that the other callback methods check; while it is false they report failure and
 * touch neither reports nor saves. Achievements are not stored as such but worked out from the
 * recorded reports on each load.
 */
namespace Vantrel.Engine.Platform;

/// <summary>A game service in memory for tests: sign-in can be made to fail, reports are recorded.</summary>
public sealed class MemoryGameService : IGameService
{
    public bool SignInSucceeds { get; set; } = true;

    public bool IsSignedIn { get; private set; }

    public List<(string Id, double Progress)> Reports { get; } = [];

    public Dictionary<string, (byte[] Data, string Description, TimeSpan Played)> Saves { get; } = [];

    public int AchievementsUIShown { get; private set; }

    public bool HasAchievementsUI { get; set; } = true;

    public void SignIn(Action<bool> done)
    {
        // A failed attempt also signs out a player who was signed in before.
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

    public void LoadAchievements(Action<bool, IReadOnlyList<AchievementState>> done)
    {
        if (!IsSignedIn)
        {
            done(false, []);
            return;
        }
        var best = new Dictionary<string, double>();
        // The highest progress per id wins, so reports of 40, 100 and 60 load as 100, which counts
        // as unlocked and gets a fixed date.
        foreach (var (id, p) in Reports)
            best[id] = Math.Max(best.GetValueOrDefault(id), p);
        done(true, [.. best.Select(static kv => new AchievementState(kv.Key, kv.Value, kv.Value >= 100 ? DateTime.UnixEpoch : null))]);
    }

    public void OpenSavedGame(string name, Action<bool> done) => done(IsSignedIn);

    public void WriteSavedGame(string name, byte[] data, string description, TimeSpan playedTime, Action<bool> done)
    {
        if (!IsSignedIn)
        {
            done(false);
            return;
        }
        // Copied here and again on reading, so a caller that changes its array cannot alter the
        // save.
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
        // A name with no save still succeeds, with null data.
        done(true, Saves.TryGetValue(name, out var s) ? s.Data.ToArray() : null);
    }
}
