using System.Globalization;
using System.Text.Json;
using System.Text.RegularExpressions;

namespace Vantrel.Engine.Platform;

/// <summary>
/// A game service of our own, kept on this machine. Sign-in always succeeds. Achievements are kept in
/// <see cref="AchievementsFile"/> in the data folder, each with its progress and the time it was unlocked;
/// there is no screen of the service's own, so the game shows its own. Saved games are files in a cloud
/// folder (by default inside the data folder; point it at a folder a sync tool shares between machines):
/// one <c>NAME.vsave</c> per saved game, JSON with the description, the play time, when it was written and
/// the data. A sync tool that finds two machines wrote the file keeps both, under names such as
/// "savegames (conflicted copy).vsave" or "savegames.sync-conflict-....vsave"; every <c>.vsave</c> file in the
/// folder that names the same saved game counts as a version of it, and opening it keeps the version with
/// the longest play time and moves the others into <see cref="SupersededFolder"/>, so nothing is deleted.
/// Writes go through a temporary file and a rename, so a crash never leaves half a file.
/// </summary>
public sealed partial class LocalGameService : IGameService
{
    public const string AchievementsFile = "achievements.json";
    public const string SavedGameExtension = ".vsave";
    public const string SupersededFolder = "superseded";

    /// <summary>Far above anything the game writes; a bigger file is not one of ours.</summary>
    private const long MaxFileBytes = BoundedFile.MaxBytes;

    private readonly IDataFolder data;
    private readonly Func<DateTime> utcNow;
    private readonly StorageNotices? notices;
    private Dictionary<string, AchievementState>? achievements;

    /// <param name="data">The data folder, for the achievements.</param>
    /// <param name="cloudFolder">The folder of the saved games; made when first needed.</param>
    /// <param name="utcNow">The wall clock in UTC (tests give their own).</param>
    /// <param name="notices">Where to tell the player that an unreadable saved game was kept aside.</param>
    public LocalGameService(IDataFolder data, string cloudFolder, Func<DateTime>? utcNow = null, StorageNotices? notices = null)
    {
        this.data = data;
        this.notices = notices;
        CloudFolder = Path.GetFullPath(cloudFolder);
        this.utcNow = utcNow ?? (static () => DateTime.UtcNow);
    }

    public string CloudFolder { get; }

    public bool IsSignedIn { get; private set; }

    public bool HasAchievementsUI => false;

    public void SignIn(Action<bool> done)
    {
        IsSignedIn = true;
        done(true);
    }

    // ---- Achievements -----------------------------------------------------------------------------------

    public void ReportProgress(string achievementId, double progress, Action<bool> done)
    {
        if (!IsSignedIn || string.IsNullOrEmpty(achievementId) || double.IsNaN(progress))
        {
            done(false);
            return;
        }
        progress = Math.Clamp(progress, 0, 100);
        var all = Achievements();
        var had = all.TryGetValue(achievementId, out var old);
        if (had && old.Progress >= progress && (old.Unlocked || progress < 100))
        {
            done(true); // nothing new: progress never goes back, and the first unlock time stays
            return;
        }
        var unlocked = had && old.Unlocked ? old.UnlockedUtc : progress >= 100 ? utcNow() : null;
        all[achievementId] = new AchievementState(achievementId, Math.Max(progress, had ? old.Progress : 0), unlocked);
        if (SaveAchievements(all))
        {
            done(true);
            return;
        }
        if (had)
            all[achievementId] = old;
        else
            all.Remove(achievementId);
        done(false);
    }

    public void ShowAchievementsUI()
    {
        // No screen of its own: the game draws the list it gets from LoadAchievements.
    }

    public void LoadAchievements(Action<bool, IReadOnlyList<AchievementState>> done)
    {
        if (!IsSignedIn)
        {
            done(false, []);
            return;
        }
        done(true, [.. Achievements().Values.OrderBy(static a => a.Id, StringComparer.Ordinal)]);
    }

    private Dictionary<string, AchievementState> Achievements()
    {
        if (achievements is not null)
            return achievements;
        achievements = new Dictionary<string, AchievementState>(StringComparer.Ordinal);
        var bytes = data.Read(AchievementsFile);
        if (bytes is null)
            return achievements;
        try
        {
            using var doc = JsonDocument.Parse(bytes);
            foreach (var p in doc.RootElement.GetProperty("achievements").EnumerateObject())
            {
                var progress = p.Value.GetProperty("progress").GetDouble();
                DateTime? at = p.Value.TryGetProperty("unlocked", out var u) && u.ValueKind == JsonValueKind.String
                    ? DateTime.Parse(u.GetString()!, CultureInfo.InvariantCulture, DateTimeStyles.AdjustToUniversal | DateTimeStyles.AssumeUniversal)
                    : null;
                achievements[p.Name] = new AchievementState(p.Name, progress, at);
            }
        }
        catch (Exception e) when (e is JsonException or KeyNotFoundException or InvalidOperationException or FormatException)
        {
            // Keep the damaged file for a look, and start again rather than lose every later unlock.
            var copy = KeptCopy.NameFor(AchievementsFile, utcNow());
            Debug.Log($"{AchievementsFile} could not be read ({e.Message}); it is kept as {copy}");
            achievements.Clear();
            TryWrite(copy, bytes);
        }
        return achievements;
    }

    private bool SaveAchievements(Dictionary<string, AchievementState> all)
    {
        using var buffer = new MemoryStream();
        using (var w = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            w.WriteStartObject();
            w.WriteNumber("format", 1);
            w.WriteStartObject("achievements");
            foreach (var a in all.Values.OrderBy(static a => a.Id, StringComparer.Ordinal))
            {
                w.WriteStartObject(a.Id);
                w.WriteNumber("progress", a.Progress);
                if (a.UnlockedUtc is { } at)
                    w.WriteString("unlocked", at.ToUniversalTime().ToString("yyyy-MM-dd'T'HH:mm:ss'Z'", CultureInfo.InvariantCulture));
                w.WriteEndObject();
            }
            w.WriteEndObject();
            w.WriteEndObject();
        }
        return TryWrite(AchievementsFile, buffer.ToArray());
    }

    private bool TryWrite(string name, byte[] bytes)
    {
        try
        {
            data.WriteAtomic(name, bytes);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.Log($"{name} could not be written: {e.Message}");
            return false;
        }
    }

    // ---- Saved games ------------------------------------------------------------------------------------

    public void OpenSavedGame(string name, Action<bool> done) => done(IsSignedIn && ValidName(name) && Resolve(name));

    public void WriteSavedGame(string name, byte[] data, string description, TimeSpan playedTime, Action<bool> done)
    {
        if (!IsSignedIn || !ValidName(name) || !Resolve(name))
        {
            done(false);
            return;
        }
        try
        {
            var main = MainPath(name);
            // A damaged file in the way is kept aside, not written over.
            if (File.Exists(main) && ReadVersion(main, name) is null)
                KeepUnreadable(main);
            var version = new SavedGameFile(name, description, playedTime, utcNow(), data, main);
            DiskDataFolder.WriteAtomic(main, version.ToJson(), null);
            done(true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.Log($"the saved game {name} could not be written: {e.Message}");
            done(false);
        }
    }

    public void ReadSavedGame(string name, Action<bool, byte[]?> done)
    {
        if (!IsSignedIn || !ValidName(name) || !Resolve(name))
        {
            done(false, null);
            return;
        }
        var main = MainPath(name);
        if (!File.Exists(main))
        {
            done(true, null);
            return;
        }
        var version = ReadVersion(main, name);
        if (version is null)
            KeepUnreadable(main);
        done(version is not null, version?.Data);
    }

    public void KeepUnreadableSavedGame(string name)
    {
        if (ValidName(name) && File.Exists(MainPath(name)))
            KeepUnreadable(MainPath(name));
    }

    /// <summary>Moves a saved game that cannot be read out of the way under a name no version ever has, and says so.</summary>
    private void KeepUnreadable(string path) =>
        KeptCopy.Keep(path, utcNow(), $"the saved game {path}", "damaged or not a saved game", StorageNoticeKind.CloudUnreadable, notices);

    /// <summary>Settles the versions of a saved game: the longest play time (then the latest write) stays as the one file.</summary>
    private bool Resolve(string name)
    {
        try
        {
            Directory.CreateDirectory(CloudFolder);
            var versions = new List<SavedGameFile>();
            foreach (var path in Directory.EnumerateFiles(CloudFolder, "*" + SavedGameExtension))
                if (ReadVersion(path, name) is { } v)
                    versions.Add(v);
            if (versions.Count <= 1 && (versions.Count == 0 || versions[0].Path == MainPath(name)))
                return true;
            var winner = versions.OrderByDescending(static v => v.Played).ThenByDescending(static v => v.WrittenUtc).First();
            foreach (var v in versions)
                if (v != winner)
                    SetAside(v.Path);
            var main = MainPath(name);
            if (winner.Path != main)
            {
                if (File.Exists(main))
                    SetAside(main);
                File.Move(winner.Path, main);
            }
            Debug.Log($"the saved game {name} had {versions.Count} versions; kept the one with {winner.Played} of play");
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.Log($"the cloud folder {CloudFolder} cannot be used: {e.Message}");
            return false;
        }
    }

    private void SetAside(string path)
    {
        var folder = Path.Combine(CloudFolder, SupersededFolder);
        Directory.CreateDirectory(folder);
        var stem = Path.GetFileNameWithoutExtension(path);
        var stamp = utcNow().ToString("yyyyMMdd'T'HHmmss", CultureInfo.InvariantCulture);
        var target = Path.Combine(folder, $"{stem}.{stamp}{SavedGameExtension}");
        for (var i = 2; File.Exists(target); i++)
            target = Path.Combine(folder, $"{stem}.{stamp}-{i}{SavedGameExtension}");
        File.Move(path, target);
    }

    private string MainPath(string name) => Path.Combine(CloudFolder, name + SavedGameExtension);

    /// <summary>A version of saved game <paramref name="name"/>, or null for another game's file or one that cannot be read.</summary>
    private static SavedGameFile? ReadVersion(string path, string name)
    {
        var read = BoundedFile.Read(path, MaxFileBytes);
        if (read.Bytes is not { } bytes)
            return null;
        var v = SavedGameFile.Parse(bytes, path);
        return v is not null && v.Name == name ? v : null;
    }

    // The name becomes a file name: letters, digits, '_' and '-' only, so it can never leave the folder.
    private static bool ValidName(string name) => name.Length is > 0 and <= 64 && NamePattern().IsMatch(name);

    [GeneratedRegex("^[A-Za-z0-9_-]+$")]
    private static partial Regex NamePattern();

    private sealed record SavedGameFile(string Name, string Description, TimeSpan Played, DateTime WrittenUtc, byte[] Data, string Path)
    {
        public byte[] ToJson()
        {
            using var buffer = new MemoryStream();
            using (var w = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
            {
                w.WriteStartObject();
                w.WriteNumber("format", 1);
                w.WriteString("name", Name);
                w.WriteString("description", Description);
                w.WriteNumber("playedSeconds", Math.Round(Played.TotalSeconds, 3));
                w.WriteString("written", WrittenUtc.ToUniversalTime().ToString("yyyy-MM-dd'T'HH:mm:ss.fff'Z'", CultureInfo.InvariantCulture));
                w.WriteBase64String("data", Data);
                w.WriteEndObject();
            }
            return buffer.ToArray();
        }

        public static SavedGameFile? Parse(byte[] bytes, string path)
        {
            try
            {
                using var doc = JsonDocument.Parse(bytes);
                var r = doc.RootElement;
                var played = r.GetProperty("playedSeconds").GetDouble();
                if (double.IsNaN(played) || played < 0)
                    played = 0;
                var written = DateTime.Parse(r.GetProperty("written").GetString()!, CultureInfo.InvariantCulture,
                    DateTimeStyles.AdjustToUniversal | DateTimeStyles.AssumeUniversal);
                return new SavedGameFile(
                    r.GetProperty("name").GetString()!,
                    r.GetProperty("description").GetString() ?? "",
                    TimeSpan.FromSeconds(Math.Min(played, TimeSpan.MaxValue.TotalSeconds / 2)),
                    written,
                    r.GetProperty("data").GetBytesFromBase64(),
                    path);
            }
            catch (Exception e) when (e is JsonException or KeyNotFoundException or InvalidOperationException or FormatException or ArgumentNullException)
            {
                return null;
            }
        }
    }
}
