/*
 * Checks how storage trouble reaches the player through the SaveNotice object. Each test prepares
 * in-memory services before the host is created, one with an unreadable save and one with a posted
 * notice, then starts at scene 0 and reads the notice's texts and alpha. Both keep using the
 * SaveNotice found early on, later in the same run.
 */
using Vantrel.Content.Scenes;
using Vantrel.Engine.Hosting;
using Vantrel.Engine.Platform;
using Vantrel.Engine.UI;
using Vantrel.Game.Core;

namespace Vantrel.Content.Tests.Saving;

public sealed class SaveNoticeTests
{
    [Fact]
    public void A_damaged_save_is_kept_aside_and_the_first_screen_says_where_and_that_a_new_game_began()
    {
        var services = PlatformServices.InMemory();
        var data = (MemoryDataFolder)services.DataFolder;
        data.Files[SaveSystem.FileName] = [0xDE, 0xAD, 0xBE, 0xEF];
        using var host = new HeadlessHost(GameScenes.CreateRegistry(), services);
        host.Start(0).RunFrames(3);

        // The end of the copy's name varies, so it is found by prefix. Single also demands exactly
        // one copy and returns its key, from which the expected path is built.
        var copy = Assert.Single(data.Files.Keys, k => k.StartsWith("data.j3a.unreadable-", StringComparison.Ordinal));
        Assert.Equal([0xDE, 0xAD, 0xBE, 0xEF], data.Files[copy]);
        var notice = host.World.FindObjectOfType<SaveNotice>()!;
        Assert.Equal(StorageNoticeKind.SaveUnreadable, notice.Showing?.Kind);
        Assert.Equal("Your save could not be read", notice.title!.text);
        Assert.Equal("A copy of it is kept at", notice.detail_heading!.text);
        Assert.Equal("memory/" + copy, notice.detail!.text);
        Assert.Equal("A new game was started.", notice.outcome!.text);
        Assert.True(notice.group!.alpha > 0f);

        // It fades after a while and does not come back in the next scenes.
        host.RunSeconds(10);
        Assert.Null(notice.Showing);
        Assert.Equal(0f, notice.group.alpha);
    }

    [Fact]
    public void Without_a_usable_data_folder_the_menus_say_progress_cannot_be_saved_and_why()
    {
        var services = PlatformServices.InMemory();
        // Posted before the host exists, so the notice has to be picked up from the services once
        // the scene starts.
        services.Notices.Post(StorageNoticeKind.CannotSave, "/home/x/.local/share/Vantrel: permission denied");
        using var host = new HeadlessHost(GameScenes.CreateRegistry(), services);
        host.Start(0);
        var notice = host.World.FindObjectOfType<SaveNotice>()!;

        Assert.True(host.RunUntil(() => host.World.ActiveSceneIndex == FirstRunScene.Index, 2000));
        host.RunFrames(2);

        // Unlike the unreadable-save notice, which is gone after ten seconds, this one must still
        // be fully opaque after the change to the first-run scene.
        Assert.Equal(1f, notice.cannot_save_group!.alpha);
        Assert.Contains("Progress cannot be saved", notice.cannot_save!.text);
        Assert.Contains("permission denied", notice.cannot_save.text);
    }
}
