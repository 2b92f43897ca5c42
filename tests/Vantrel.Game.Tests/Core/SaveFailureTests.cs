/*
 * Checks that a failed write or an unreadable file costs the player no saved data. Both tests
 * start a TestGame host, whose scene 0 creates the manager behind Game_Manager.instance, then call
 * SaveData and inspect the in-memory files, the log and the notices. Setting FailWrites to a
 * message makes writes fail with it; null lets them succeed again.
 */
using Vantrel.Engine.Platform;
using Vantrel.Game.Core;

namespace Vantrel.Game.Tests.Core;

public sealed class SaveFailureTests
{
    [Fact]
    public void A_failed_write_keeps_the_old_file_tells_the_player_once_and_the_next_save_succeeds()
    {
        var game = new TestGame();
        using var host = game.Host();
        var gm = Game_Manager.instance!;
        var notices = host.World.Services.Notices;
        // Takes out notices left from the start, so the count below covers the failed saves only.
        while (notices.TryTake(out _))
        {
        }
        var before = game.Data.Files[SaveSystem.FileName];

        game.Data.FailWrites = "No space left on device";
        gm.eventos[3].done = true;
        gm.SaveData();
        gm.SaveData();

        // Same compares references, so even a rewrite with equal bytes would fail here.
        Assert.Same(before, game.Data.Files[SaveSystem.FileName]);
        Assert.Contains(host.World.Log, l => l.Contains("No space left on device", StringComparison.Ordinal));
        Assert.True(notices.TryTake(out var notice));
        Assert.Equal(StorageNoticeKind.SaveFailed, notice.Kind);
        Assert.False(notices.TryTake(out _)); // two failures, one notice waiting

        game.Data.FailWrites = null;
        gm.SaveData();

        Assert.True(SaveFileFormat.Read(game.Data.Files[SaveSystem.FileName])!.eventos[3]);
    }

    [Fact]
    public void An_unreadable_save_that_cannot_be_moved_aside_is_never_written_over()
    {
        var game = new TestGame();
        game.Data.Files[SaveSystem.FileName] = [9, 9, 9];
        // Writes must fail during the start, when the bad file would be moved aside. They work
        // again before SaveData, so only a refusal to save can keep the three bytes.
        game.Data.FailWrites = "Read-only file system";
        using var host = game.Host();
        game.Data.FailWrites = null;

        Game_Manager.instance!.SaveData();

        Assert.Equal([9, 9, 9], game.Data.Files[SaveSystem.FileName]);
        Assert.NotNull(host.World.Services.Notices.CannotSave);
    }
}
