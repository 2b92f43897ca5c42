using Vantrel.Content.Battle.Tea;
using Vantrel.Content.Scenes;
using Vantrel.Content.Scenes.Chapter1;
using Vantrel.Content.Services;
using Vantrel.Content.Tests.Battle.Tea;
using Vantrel.Content.Tests.Chapter1;
using Vantrel.Content.Tests.Scenes;
using Vantrel.Engine;
using Vantrel.Engine.Hosting;
using Vantrel.Engine.Inputs;
using Vantrel.Engine.Platform;
using Vantrel.Engine.UI;
using Vantrel.Game.Core;
using Vantrel.Game.Menus;
using Vantrel.Game.Story;

namespace Vantrel.Content.Tests.Story;

/// <summary>
/// Chapter 1 as a new player plays it, with the keyboard in the story and a pad bot in the battle, on the
/// local game service (achievements kept in the data folder): what it unlocks, and where Continue leads after.
/// </summary>
public class ChapterOnePlayTests
{
    private static HeadlessHost Start(Install install, LocalGameService service)
    {
        install.PlayAndSave(gm => gm.eventos[FlagIndex.FirstRunDone].done = true);
        var services = PlatformServices.InMemory();
        services.DataFolder = install.Data;
        services.Platform = install.Platform;
        services.SecureStore = install.Store;
        services.GameService = service;
        var host = new HeadlessHost(GameScenes.CreateRegistry(), services);
        host.Start(0);
        host.RunFrames(2);
        return host;
    }

    private static void Read(StoryDriver d, int scene, params int[] answers)
    {
        d.WaitForScene(scene);
        foreach (var a in answers)
        {
            d.ReadUntilQuestionOrLeave(scene);
            d.Answer(a);
        }
        d.ReadUntilQuestionOrLeave(scene);
    }

    private static SceneObject Named(World world, string name) =>
        world.FindObjectsOfType<RectTransform>().Select(t => t.SceneObject).First(o => o.Name == name && o.ActiveInHierarchy);

    [Fact]
    public void Playing_chapter_one_to_its_end_unlocks_its_achievements_the_extras_and_the_done_mark()
    {
        var install = new Install();
        var cloud = Path.Combine(Path.GetTempPath(), "vantrel-play-" + Guid.NewGuid().ToString("N"));
        var host = Start(install, new LocalGameService(install.Data, cloud));
        using (host)
        {
            var d = new StoryDriver(host);
            host.World.LoadScene(ChapterOne.Arrival);
            Read(d, ChapterOne.Arrival);
            Read(d, ChapterOne.Walk, 1); // keep the invitation
            Read(d, ChapterOne.TeaParty, 1, 2); // sip, then say no
            Assert.True(host.RunUntil(() => d.Scene == TeaPartyBattleScene.Index, 300));

            host.Step();
            var run = new TeaPartyRun(install, host);
            Assert.Equal(1, run.Play(300));

            Assert.True(host.RunUntil(() => d.Scene == ChapterOne.Epilogue, 60 * 8));
            d.WaitForScene(ChapterOne.Epilogue);
            for (var i = 0; i < 40 && d.World.FindObjectOfType<EndingCard>() is null; i++)
                d.Tap(Key.Space);
            var card = d.World.FindObjectOfType<EndingCard>()!;
            Assert.Equal(d.Manager.dialogues!.GetDialogues2(TextIndex.ChapterComplete), card.heading!.text);
            host.RunSeconds(card.guard_seconds + 0.1f);
            d.Tap(Key.Space);
            // On into the next chapter; then to the main menu, as from its pause panel.
            Assert.True(host.RunUntil(() => d.Scene == ChapterOne.NextChapter, 120));
            host.RunSeconds(0.5f);
            d.World.LoadScene(MainMenuScene.Index);
            Assert.True(host.RunUntil(() => d.Scene == MainMenuScene.Index, 120));
            host.RunSeconds(0.8f);

            // The achievements screen: waking in Vantrel, saying no and winning, keeping the invitation.
            Named(d.World, "achievements").GetComponent<Button>()!.onClick.Invoke();
            host.RunFrames(2);
            foreach (var a in new[] { 0, 1, 2 })
            {
                var row = Named(d.World, $"achievement_{a}");
                Assert.True(row.Transform.Find("badge")!.SceneObject.ActiveSelf, $"achievement {a} ({AchievementCatalogue.Entries[a].Label}) is locked");
            }
            Assert.False(Named(d.World, "achievement_3").Transform.Find("badge")!.SceneObject.ActiveSelf);
            d.Tap(Key.Escape);

            // The extras are open, with no hint left; the chapter carries its done mark.
            Named(d.World, "extras").GetComponent<Button>()!.onClick.Invoke();
            host.RunFrames(2);
            Assert.True(Named(d.World, "extra_1").GetComponent<Button>()!.interactable);
            Assert.DoesNotContain(d.World.FindObjectsOfType<RectTransform>(), t => t.SceneObject.Name.EndsWith("_hint", StringComparison.Ordinal) && t.SceneObject.ActiveInHierarchy);
            d.Tap(Key.Escape);
            Named(d.World, "chapters").GetComponent<Button>()!.onClick.Invoke();
            host.RunFrames(2);
            Assert.True(Named(d.World, "done_mark").ActiveSelf);
            d.Tap(Key.Escape);

            // Continue never plays the epilogue again: it goes on in the next chapter.
            Named(d.World, "continue").GetComponent<Button>()!.onClick.Invoke();
            host.RunFrames(2);
            Assert.Equal(ChapterOne.NextChapter, d.Scene);
        }
        if (Directory.Exists(cloud))
            Directory.Delete(cloud, recursive: true);
    }
}
