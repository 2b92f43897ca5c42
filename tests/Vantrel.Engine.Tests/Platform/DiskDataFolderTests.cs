using Vantrel.Engine.Platform;

namespace Vantrel.Engine.Tests.Platform;

public sealed class DiskDataFolderTests : IDisposable
{
    private readonly string dir = Directory.CreateTempSubdirectory("vantrel-data-").FullName;

    public void Dispose() => Directory.Delete(dir, recursive: true);

    [Fact]
    public void Leftover_temporary_files_of_an_unfinished_save_are_swept_when_the_folder_opens()
    {
        File.WriteAllBytes(Path.Combine(dir, ".data.j3a.1a2b3c4d.tmp"), [1]);
        File.WriteAllBytes(Path.Combine(dir, "data.j3a"), [2]);
        File.WriteAllBytes(Path.Combine(dir, "notes.tmp"), [3]); // not one of ours: no leading dot

        _ = new DiskDataFolder(dir);

        Assert.Equal(["data.j3a", "notes.tmp"], Directory.GetFiles(dir).Select(Path.GetFileName).Order());
    }

    [Fact]
    public void A_path_that_cannot_hold_the_folder_is_named_with_the_reason()
    {
        var file = Path.Combine(dir, "a-file");
        File.WriteAllText(file, "x");

        Assert.Equal("it is a file, not a folder", DiskDataFolder.FolderProblem(file));
        Assert.Equal($"{file} is a file, not a folder", DiskDataFolder.FolderProblem(Path.Combine(file, "inside")));
        Assert.Equal("the path is empty", DiskDataFolder.FolderProblem(""));
        Assert.Null(DiskDataFolder.FolderProblem(Path.Combine(dir, "new", "deeper")));
        Assert.Null(DiskDataFolder.TryOpen(file, out var why));
        Assert.NotNull(why);
    }

    [Fact]
    public void An_unreadable_file_is_renamed_without_being_read_and_never_over_another()
    {
        var folder = new DiskDataFolder(dir);
        folder.WriteAtomic("data.j3a", [1]);
        folder.WriteAtomic("kept", [2]);

        Assert.False(folder.Rename("data.j3a", "kept"));
        Assert.True(folder.Rename("data.j3a", "kept-2"));
        Assert.Equal([1], folder.Read("kept-2"));
        Assert.Equal([2], folder.Read("kept"));
    }
}
