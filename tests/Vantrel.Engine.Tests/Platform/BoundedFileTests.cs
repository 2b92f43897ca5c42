/*
 * Checks that BoundedFile.Read returns the bytes of an ordinary file and turns away what could
 * block, never end or grow too large. The outcome is read from the result: Bytes on success,
 * IsMissing for a path with nothing there, and RefusedBecause with a reason otherwise. Each test
 * works in its own temporary folder, which Dispose deletes with everything in it.
 */
using System.Diagnostics;
using Vantrel.Engine.Platform;

namespace Vantrel.Engine.Tests.Platform;

public sealed class BoundedFileTests : IDisposable
{
    private readonly string dir = Directory.CreateTempSubdirectory("vantrel-bounded-").FullName;

    public void Dispose() => Directory.Delete(dir, recursive: true);

    private string PathOf(string name) => Path.Combine(dir, name);

    [Fact]
    public void A_regular_file_is_read_whole_and_a_missing_one_is_only_missing()
    {
        File.WriteAllBytes(PathOf("a"), [1, 2, 3]);

        Assert.Equal([1, 2, 3], BoundedFile.Read(PathOf("a")).Bytes);
        // Missing and refused are separate outcomes, so a caller can tell a file that was never
        // written from one it must not read.
        var missing = BoundedFile.Read(PathOf("nothing"));
        Assert.True(missing.IsMissing);
        Assert.False(missing.IsRefused);
    }

    [Fact]
    public void A_file_over_the_cap_is_refused_without_reading_it()
    {
        // Sparse: the length says 17 MB, no disk is used.
        using (var f = File.Create(PathOf("huge")))
            f.SetLength(BoundedFile.MaxBytes + 1);

        var r = BoundedFile.Read(PathOf("huge"));

        Assert.Null(r.Bytes);
        Assert.Contains("larger than 16 MB", r.RefusedBecause);
    }

    [Fact]
    public void A_pipe_is_refused_at_once_instead_of_waiting_for_a_writer()
    {
        // mkfifo is a Unix command, so on Windows the test passes without checking anything.
        if (OperatingSystem.IsWindows())
            return;
        var fifo = PathOf("fifo");
        using (var mk = Process.Start("mkfifo", fifo))
            mk.WaitForExit();

        // On a reader that blocked this would never return; the test run's own timeout is the guard.
        var r = BoundedFile.Read(fifo);

        Assert.True(r.IsRefused);
        Assert.Contains("not a regular file", r.RefusedBecause);
    }

    [Theory]
    [InlineData("/dev/zero")]
    [InlineData("/dev/urandom")]
    public void An_endless_device_behind_a_link_is_refused(string device)
    {
        if (!File.Exists(device))
            return;
        // The read follows links by default, so the refusal has to come from the kind of file the
        // link leads to, not from its harmless name.
        File.CreateSymbolicLink(PathOf("save"), device);

        var r = BoundedFile.Read(PathOf("save"));

        Assert.True(r.IsRefused);
        Assert.Null(r.Bytes);
    }

    [Fact]
    public void A_folder_is_refused_and_a_link_is_refused_when_links_are_not_followed()
    {
        Directory.CreateDirectory(PathOf("folder"));
        File.WriteAllBytes(PathOf("real"), [7]);
        File.CreateSymbolicLink(PathOf("link"), PathOf("real"));

        Assert.Contains("folder", BoundedFile.Read(PathOf("folder")).RefusedBecause);
        Assert.Equal([7], BoundedFile.Read(PathOf("link")).Bytes);
        // The same link was read through to its target just above; only followLinks: false makes
        // the link itself a reason to refuse.
        Assert.Contains("link", BoundedFile.Read(PathOf("link"), followLinks: false).RefusedBecause);
    }
}
