using System.Text;
using System.Text.Json;
using Vantrel.Engine.Platform;

namespace Vantrel.Engine.Tests.Platform;

public sealed class LocalGameServiceTests : IDisposable
{
    private readonly string root = Path.Combine(Path.GetTempPath(), "vantrel-gs-" + Guid.NewGuid().ToString("N"));
    private DateTime now = new(2026, 3, 4, 5, 6, 7, DateTimeKind.Utc);

    public LocalGameServiceTests() => Directory.CreateDirectory(root);

    public void Dispose() => Directory.Delete(root, recursive: true);

    private string Cloud => Path.Combine(root, "cloud");

    private LocalGameService Service(IDataFolder? data = null, bool signIn = true)
    {
        var s = new LocalGameService(data ?? new DiskDataFolder(Path.Combine(root, "data")), Cloud, () => now);
        if (signIn)
            s.SignIn(static ok => Assert.True(ok));
        return s;
    }

    private static IReadOnlyList<AchievementState> Load(IGameService s)
    {
        IReadOnlyList<AchievementState>? list = null;
        s.LoadAchievements((ok, l) =>
        {
            Assert.True(ok);
            list = l;
        });
        return list!;
    }

    private static bool Report(IGameService s, string id, double progress)
    {
        var result = false;
        s.ReportProgress(id, progress, ok => result = ok);
        return result;
    }

    private static bool Write(IGameService s, string text, double playedSeconds)
    {
        var result = false;
        s.WriteSavedGame("savegames", Encoding.ASCII.GetBytes(text), "Saved game at now", TimeSpan.FromSeconds(playedSeconds), ok => result = ok);
        return result;
    }

    private static (bool Ok, string? Text) Read(IGameService s)
    {
        (bool, string?) r = (false, "not called");
        s.ReadSavedGame("savegames", (ok, bytes) => r = (ok, bytes is null ? null : Encoding.ASCII.GetString(bytes)));
        return r;
    }

    /// <summary>A version of the saved game as another machine (through a sync tool) would have left it.</summary>
    private void PutVersion(string fileName, string text, double playedSeconds, string name = "savegames")
    {
        Directory.CreateDirectory(Cloud);
        var json = JsonSerializer.Serialize(new
        {
            format = 1,
            name,
            description = "Saved game at elsewhere",
            playedSeconds,
            written = "2026-01-01T00:00:00.000Z",
            data = Convert.ToBase64String(Encoding.ASCII.GetBytes(text)),
        });
        File.WriteAllText(Path.Combine(Cloud, fileName), json);
    }

    [Fact]
    public void Signed_out_every_call_fails_and_nothing_is_written()
    {
        var data = new MemoryDataFolder();
        var s = Service(data, signIn: false);

        Assert.False(s.IsSignedIn);
        Assert.False(Report(s, "a", 100));
        Assert.False(Write(s, "x", 1));
        Assert.False(Read(s).Ok);
        var opened = true;
        s.OpenSavedGame("savegames", ok => opened = ok);
        Assert.False(opened);
        Assert.False(data.Exists(LocalGameService.AchievementsFile));
        Assert.False(Directory.Exists(Cloud));
    }

    [Fact]
    public void An_unlock_is_kept_in_the_data_folder_with_its_first_time_and_survives_a_restart()
    {
        var data = new MemoryDataFolder();
        var s = Service(data);
        Assert.True(Report(s, "ach_a", 40));
        Assert.True(Report(s, "ach_b", 100));
        var first = now;
        now = now.AddHours(2);
        Assert.True(Report(s, "ach_b", 100)); // reported again: the first unlock time stays
        Assert.True(Report(s, "ach_a", 10)); // progress never goes back

        var again = Load(Service(data));

        Assert.Equal([new AchievementState("ach_a", 40, null), new AchievementState("ach_b", 100, first)], again);
        Assert.Contains("2026-03-04T05:06:07Z", Encoding.UTF8.GetString(data.Read(LocalGameService.AchievementsFile)!));
    }

    [Fact]
    public void A_damaged_achievements_file_is_kept_aside_and_the_list_starts_empty()
    {
        var data = new MemoryDataFolder();
        data.WriteAtomic(LocalGameService.AchievementsFile, "{ not json"u8);
        var s = Service(data);

        Assert.Empty(Load(s));
        Assert.True(Report(s, "ach", 100));
        Assert.Equal("{ not json", Encoding.UTF8.GetString(data.Read(KeptCopy.NameFor(LocalGameService.AchievementsFile, now))!));
        Assert.Single(Load(Service(data)));
    }

    [Fact]
    public void No_saved_game_reads_as_success_without_data_then_a_write_reads_back()
    {
        var s = Service();
        Assert.Equal((true, null), Read(s));

        Assert.True(Write(s, "{\"eventos\":[true]}", 75));

        Assert.Equal((true, "{\"eventos\":[true]}"), Read(s));
        Assert.True(File.Exists(Path.Combine(Cloud, "savegames.vsave")));
        Assert.Equal(["savegames.vsave"], Directory.GetFiles(Cloud).Select(Path.GetFileName));
    }

    [Theory]
    [InlineData(100, 50, "mine")] // this machine played longer
    [InlineData(50, 100, "theirs")] // the other machine played longer
    public void Two_versions_the_one_with_the_longest_play_time_wins_and_the_other_is_set_aside(double mine, double theirs, string expected)
    {
        var s = Service();
        Assert.True(Write(s, "mine", mine));
        PutVersion("savegames (other machine's conflicted copy).vsave", "theirs", theirs);

        var opened = false;
        s.OpenSavedGame("savegames", ok => opened = ok);

        Assert.True(opened);
        Assert.Equal((true, expected), Read(s));
        Assert.Equal(["savegames.vsave"], Directory.GetFiles(Cloud).Select(Path.GetFileName));
        Assert.Single(Directory.GetFiles(Path.Combine(Cloud, LocalGameService.SupersededFolder)));
    }

    [Fact]
    public void Files_of_other_saved_games_and_damaged_files_are_not_versions()
    {
        var s = Service();
        Assert.True(Write(s, "mine", 10));
        PutVersion("savegames-old.vsave", "other game", 999, name: "other");
        File.WriteAllText(Path.Combine(Cloud, "savegames (1).vsave"), "garbage");

        Assert.Equal((true, "mine"), Read(s));
        Assert.True(File.Exists(Path.Combine(Cloud, "savegames-old.vsave")));
    }

    [Fact]
    public void A_damaged_saved_game_fails_to_read_and_is_kept_aside_before_a_later_write()
    {
        var s = Service();
        Directory.CreateDirectory(Cloud);
        File.WriteAllText(Path.Combine(Cloud, "savegames.vsave"), "garbage");

        Assert.False(Read(s).Ok);
        Assert.True(Write(s, "fresh", 1));

        Assert.Equal((true, "fresh"), Read(s));
        var aside = Directory.GetFiles(Cloud, "savegames.vsave.unreadable-*").Single();
        Assert.Equal("garbage", File.ReadAllText(aside));
    }

    [Theory]
    [InlineData("../escape")]
    [InlineData("a/b")]
    [InlineData("")]
    [InlineData("name with spaces")]
    public void A_saved_game_name_that_is_not_a_plain_word_is_refused(string name)
    {
        var s = Service();
        var wrote = true;
        s.WriteSavedGame(name, [1], "d", TimeSpan.Zero, ok => wrote = ok);
        Assert.False(wrote);
        Assert.False(File.Exists(Path.Combine(root, "escape.vsave")));
    }
}
