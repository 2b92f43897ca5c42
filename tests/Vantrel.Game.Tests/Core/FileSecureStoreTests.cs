/*
 * Exercises FileSecureStore against a real folder on disk: what survives a reopen, which file mode
 * it leaves, and how it reacts to damaged, blocked, linked or piped paths. xUnit builds a new
 * instance of the class for each test case, so the constructor makes a fresh folder and Dispose
 * removes it with its contents. Persistence is proved by opening a second store on the same path,
 * because the first could answer from memory.
 */
using Vantrel.Engine.Platform;

namespace Vantrel.Game.Tests.Core;

public sealed class FileSecureStoreTests : IDisposable
{
    private readonly string dir = Path.Combine(Path.GetTempPath(), "vantrel-store-" + Guid.NewGuid().ToString("N"));

    private string StorePath => Path.Combine(dir, "secure-store.json");

    public FileSecureStoreTests() => Directory.CreateDirectory(dir);

    public void Dispose() => Directory.Delete(dir, recursive: true);

    [Fact]
    public void Values_survive_a_restart_and_deletes_stick()
    {
        var store = new FileSecureStore(StorePath);
        Assert.Null(store.Get("VANTREL_DATA"));
        Assert.True(store.TrySet("VANTREL_DATA", """{"eventos":[true]} é"""));
        Assert.True(store.TrySet("other", "x"));
        Assert.True(store.Delete("other"));
        // The entry is already gone, so the result tells a real removal from a request that found
        // nothing.
        Assert.False(store.Delete("other"));

        var again = new FileSecureStore(StorePath);

        Assert.Equal("""{"eventos":[true]} é""", again.Get("VANTREL_DATA"));
        Assert.Null(again.Get("other"));
        // Exactly one file may remain, so a temporary file left behind by a write would fail here.
        Assert.Equal(["secure-store.json"], Directory.GetFiles(dir).Select(Path.GetFileName));
    }

    [Fact]
    public void The_file_is_readable_by_its_owner_only()
    {
        // Unix file modes don't exist on Windows, where the test returns early and counts as
        // passed.
        if (OperatingSystem.IsWindows())
            return;
        new FileSecureStore(StorePath).TrySet("k", "v");

        Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(StorePath));
    }

    [Fact]
    public void A_file_left_open_to_others_is_narrowed_when_read()
    {
        if (OperatingSystem.IsWindows())
            return;
        File.WriteAllText(StorePath, """{"k":"v"}""");
        File.SetUnixFileMode(StorePath, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.GroupRead | UnixFileMode.OtherRead);

        // Get is the only call made on the store, so the change from 0644 to 0600 must come from
        // reading.
        Assert.Equal("v", new FileSecureStore(StorePath).Get("k"));
        Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(StorePath));
    }

    /// <summary>
    /// Three of the four cases are valid JSON of the wrong shape: an array, a number where text
    /// belongs, and a bare null.
    /// </summary>
    [Theory]
    [InlineData("not json")]
    [InlineData("[1,2]")]
    [InlineData("""{"k":1}""")]
    [InlineData("null")]
    public void An_unreadable_file_is_set_aside_and_the_store_starts_empty(string content)
    {
        File.WriteAllText(StorePath, content);
        var store = new FileSecureStore(StorePath);

        Assert.Null(store.Get("k"));
        Assert.True(store.TrySet("k", "fresh"));

        // Single fails both when no copy was set aside and when there is more than one.
        Assert.Equal(content, File.ReadAllText(Directory.GetFiles(dir, "secure-store.json.unreadable-*").Single()));
        Assert.Equal("fresh", new FileSecureStore(StorePath).Get("k"));
    }

    [Fact]
    public void A_store_that_cannot_be_written_says_so_and_keeps_its_values()
    {
        var blocked = Path.Combine(dir, "blocked");
        // A plain file holds the folder's name, so the store's folder can't be created there.
        File.WriteAllText(blocked, "a file where the folder should be");
        var store = new FileSecureStore(Path.Combine(blocked, "secure-store.json"));

        Assert.False(store.TrySet("k", "v"));
        // A refused write must not leave the value readable in memory either.
        Assert.Null(store.Get("k"));
    }

    [Fact]
    public void A_link_in_the_stores_place_is_never_read_narrowed_or_written_through()
    {
        if (OperatingSystem.IsWindows())
            return;
        var target = Path.Combine(dir, "elsewhere.json");
        File.WriteAllText(target, """{"k":"theirs"}""");
        File.SetUnixFileMode(target, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.GroupRead | UnixFileMode.OtherRead);
        File.CreateSymbolicLink(StorePath, target);
        var notices = new StorageNotices();
        var store = new FileSecureStore(StorePath, notices);

        Assert.Null(store.Get("k"));
        Assert.True(store.TrySet("k", "ours"));

        Assert.Equal("""{"k":"theirs"}""", File.ReadAllText(target));
        Assert.True((File.GetUnixFileMode(target) & UnixFileMode.OtherRead) != 0);
        // LinkTarget is null for an ordinary file, so the write replaced the link itself.
        Assert.Null(new FileInfo(StorePath).LinkTarget);
        Assert.True(notices.TryTake(out var n));
        Assert.Equal(StorageNoticeKind.SecureStoreUnreadable, n.Kind);
        Assert.Equal("ours", new FileSecureStore(StorePath).Get("k"));
    }

    [Fact]
    public void A_pipe_in_the_stores_place_is_refused_at_once()
    {
        if (OperatingSystem.IsWindows())
            return;
        // Opening a pipe for reading normally waits for a writer, and none exists here, so a plain
        // open would hang the test.
        using (var mk = System.Diagnostics.Process.Start("mkfifo", StorePath))
            mk.WaitForExit();

        Assert.Null(new FileSecureStore(StorePath).Get("k"));
    }
}
