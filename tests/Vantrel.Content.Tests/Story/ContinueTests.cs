/*
 * Checks the continue scene written to the save on entering and on winning the tea party battle,
 * and the achievements reported during it. The first test walks the story into the battle and
 * returns through the main menu, while the others open the battle directly with TeaPartyRun and
 * set its state by hand to reach the moment they need. Saved values are read back through the
 * install, and achievements from the reports kept by the in-memory game service.
 */
using Vantrel.Content.Battle.Tea;
using Vantrel.Content.Scenes;
using Vantrel.Content.Scenes.Chapter1;
using Vantrel.Content.Services;
using Vantrel.Content.Tests.Battle.Tea;
using Vantrel.Content.Tests.Chapter1;
using Vantrel.Content.Tests.Scenes;
using Vantrel.Engine.Inputs;
using Vantrel.Engine.Platform;
using Vantrel.Engine.UI;
using Vantrel.Game.Core;
using Vantrel.Game.Menus;

namespace Vantrel.Content.Tests.Story;

/// <summary>Where Continue leads once a battle has been entered, and what the battle earns.</summary>
public class ContinueTests
{
    [Fact]
    public void Leaving_mid_battle_and_continuing_comes_back_to_the_battle()
    {
        var install = new Install();
        // The first-run flag has to be in the save before the host starts, because the game starts
        // from that save.
        install.PlayAndSave(gm => gm.eventos[FlagIndex.FirstRunDone].done = true);
        var host = install.Start();
        using (host)
        {
            var d = new StoryDriver(host);
            host.RunFrames(2);
            host.World.LoadScene(ChapterOne.TeaParty);
            d.WaitForScene(ChapterOne.TeaParty);
            d.ReadUntilQuestionOrLeave(ChapterOne.TeaParty);
            d.Answer(1);
            d.ReadUntilQuestionOrLeave(ChapterOne.TeaParty);
            d.Answer(2); // say no
            d.ReadUntilQuestionOrLeave(ChapterOne.TeaParty);
            Assert.True(host.RunUntil(() => d.Scene == TeaPartyBattleScene.Index, 600));
            // The continue scene is already the battle on arrival, before anything in it is
            // played, which is what lets the player leave at any moment.
            Assert.Equal(TeaPartyBattleScene.Index, install.Saved()!.eventos_int![IntIndex.ContinueScene]);

            host.RunSeconds(1f);
            host.World.FindObjectOfType<UsefulFunctions>()!.GoToMenu(); // the pause panel's main-menu button
            Assert.True(host.RunUntil(() => d.Scene == MainMenuScene.Index, 120));
            host.RunSeconds(0.7f);
            d.World.FindObjectsOfType<Button>().Single(b => b.Name == "continue").onClick.Invoke();
            host.RunFrames(2);
            Assert.Equal(TeaPartyBattleScene.Index, d.Scene);
        }
    }

    [Fact]
    public void Winning_earns_the_tea_party_achievement_at_once_and_continuing_then_goes_to_the_epilogue()
    {
        using var run = new TeaPartyRun();
        run.Host.RunSeconds(0.5f);
        // With life at 1, holding the right stick is enough to end the battle within 200 frames.
        // Outcome stays 0 until it is decided.
        run.Body!.life = 1;
        run.Pad[GamepadAxis.RightY] = 1f;
        Assert.True(run.Host.RunUntil(() => run.Ending.Outcome != 0, maxFrames: 200));

        var saved = run.Install.Saved()!;
        Assert.True(saved.eventos![TeaPartyBattleScene.SaidNoAndWon]);
        Assert.Equal(TeaPartyBattleScene.EpilogueScene, saved.eventos_int![IntIndex.ContinueScene]);
        var service = (MemoryGameService)run.World.Services.GameService;
        Assert.Contains(service.Reports, r => r.Id == AchievementCatalogue.Entries[1].Id);
    }

    [Theory]
    [InlineData(10f, true)] // one breath takes fear to nothing
    [InlineData(60f, false)]
    public void A_breath_that_brings_fear_to_nothing_earns_the_deep_breath(float fear, bool earned)
    {
        // Fear is set along with full breath and permission to breathe, so the starting fear alone
        // separates the rows: one press clears 10 and earns the achievement, but leaves some of 60
        // and earns nothing.
        using var run = new TeaPartyRun();
        run.Host.RunSeconds(0.5f);
        run.Fear.miedo = fear;
        run.Fear.respiracion = 100f;
        run.Fear.puede_respirar = true;
        run.Host.Press(Key.LeftShift);
        run.Host.RunFrames(3);

        var service = (MemoryGameService)run.World.Services.GameService;
        Assert.Equal(earned, service.Reports.Any(r => r.Id == AchievementCatalogue.Entries[Vantrel.Game.Battle.DeepBreath.Achievement].Id));
    }
}
