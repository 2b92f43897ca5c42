/*
 * Plays chapters 6 and 7 headless from their first scenes to each ending, checking the flags in
 * memory and in the save on the way. Open prepares a save, starts the host and returns a
 * StoryDriver that reads dialogue and answers questions. Each theory row is one route: its answers
 * choose the branch, and for chapter 6 the press rate decides the nailing game. The battles are
 * reached for real but ended by Win, which strikes down the enemies directly.
 */
using Vantrel.Content.Battle.Tower;
using Vantrel.Content.Scenes;
using Vantrel.Content.Scenes.Chapter6;
using Vantrel.Content.Scenes.Chapter7;
using Vantrel.Content.Tests.Chapter1;
using Vantrel.Content.Tests.Scenes;
using Vantrel.Engine.Hosting;
using Vantrel.Engine.Inputs;
using Vantrel.Game.Battle;
using Vantrel.Game.Core;
using Vantrel.Game.Minigames;

namespace Vantrel.Content.Tests.Tower;

/// <summary>Chapters 6 and 7 played from their first scene to their ends with the keyboard, the timing game and the battles included.</summary>
public class TowerChaptersTests
{
    /// <summary>
    /// Writes the flags to the save before the host starts, so the game loads them as earlier
    /// progress. The host goes out to the caller, which must dispose it; the optional callback can
    /// set more flags before the save.
    /// </summary>
    private static StoryDriver Open(Install install, int scene, out HeadlessHost host, Action<Game_Manager>? before = null)
    {
        install.PlayAndSave(gm =>
        {
            gm.eventos[FlagIndex.FirstRunDone].done = true;
            before?.Invoke(gm);
        });
        host = install.Start();
        host.RunFrames(2);
        // Jumps straight to the wanted scene instead of going through the menu; the wait below
        // makes sure the driver begins only once it is there.
        host.World.LoadScene(scene);
        var d = new StoryDriver(host);
        d.WaitForScene(scene);
        return d;
    }

    /// <summary>Hammers at <paramref name="perSecond"/> presses a second (0: waits) until the game ends.</summary>
    private static bool Nail(HeadlessHost host, float perSecond) => NailingPresses.Play(host, perSecond, maxSeconds: 40f);

    /// <summary>
    /// Ends a battle without fighting: each enemy found gets its death call directly.
    /// </summary>
    private static void Win(HeadlessHost host)
    {
        // The enemies are looked up only once, so the battle gets three seconds of play first; one
        // that appeared later would be missed.
        host.RunSeconds(3f);
        foreach (var b in host.World.FindObjectsOfType<EnemyJoGio>())
            b.OnDie();
    }

    [Theory]
    [InlineData(1, 7f, 2)] // signs, nails the rose, speaks in her own words: the battle and the epilogue
    [InlineData(2, 0f, 2)] // leaves it unsigned, lets the rose go: the battle all the same
    [InlineData(1, 0f, 1)] // lets the twins write it: the bad ending
    public void Chapter_six_plays_from_the_gallery_to_its_end(int sign, float presses, int verdict)
    {
        var install = new Install();
        var d = Open(install, ChapterSix.Gallery, out var host);
        using (host)
        {
            // The same call serves twice around an answer: first it stops at the question, then it
            // reads on until the scene is left.
            d.ReadUntilQuestionOrLeave(ChapterSix.Gallery);
            d.Answer(sign);
            d.ReadUntilQuestionOrLeave(ChapterSix.Gallery);
            Assert.True(host.RunUntil(() => d.Scene == ChapterSix.RoseNailing, 200));
            // Only answer 1 signs the picture; the second row answers 2 and expects the flag
            // unset.
            Assert.Equal(sign == 1, d.Manager.eventos[ChapterSix.SignedPicture].done);

            var won = Nail(host, presses);
            // Seven presses a second must win and none at all must lose, so the rows cover both
            // results of the timing game.
            Assert.Equal(presses > 0, won);
            Assert.Equal(won, d.Manager.eventos[ChapterSix.RoseHung].done);
            // Read from the save as soon as the game ends, before the verdict scene, so the
            // achievement must already be stored by then and not only at the end of the chapter.
            Assert.Equal(won, install.Saved()!.eventos[ChapterSix.RoseAchievement]);
            d.WaitForScene(ChapterSix.Verdict);
            // The verdict scene opens with a different event group after a win than after a loss.
            Assert.Equal(won ? VerdictScene.OpenWon : VerdictScene.OpenLost, d.Screen!.index_event_group);

            d.ReadUntilQuestionOrLeave(ChapterSix.Verdict);
            d.Answer(verdict);
            d.ReadUntilQuestionOrLeave(ChapterSix.Verdict);
            // Verdict 1 is the bad ending: back to the main menu with its flag saved, and no
            // battle or epilogue to check.
            if (verdict == 1)
            {
                Assert.True(host.RunUntil(() => d.Scene == MainMenuScene.Index, 200));
                Assert.True(install.Saved()!.eventos[ChapterSix.EndingReviewed]);
                return;
            }
            Assert.True(host.RunUntil(() => d.Scene == CriticsBattleScene.Index, 200));
            Win(host);
            d.WaitForScene(ChapterSix.Epilogue);
            d.ReadUntilQuestionOrLeave(ChapterSix.Epilogue);
            Assert.True(host.RunUntil(() => d.Scene == ChapterSeven.TowerBase, 200));
            var saved = install.Saved()!;
            Assert.True(saved.eventos[ChapterSix.ChapterDone]);
            Assert.True(saved.eventos[TowerFlags.CriticsDefeated]);
            // The good route must not also record the bad ending, or one playthrough would count
            // as both.
            Assert.False(saved.eventos[ChapterSix.EndingReviewed]);
        }
    }

    [Theory]
    [InlineData(1, 1, 2)] // rings, reads the letter, lets the rope go: the battle and the epilogue
    [InlineData(2, 2, 2)]
    [InlineData(2, 1, 1)] // rings the bell for ever: the bad ending
    public void Chapter_seven_plays_from_the_tower_door_to_its_end(int ring, int letter, int bell)
    {
        var install = new Install();
        var d = Open(install, ChapterSeven.TowerBase, out var host);
        using (host)
        {
            d.ReadUntilQuestionOrLeave(ChapterSeven.TowerBase);
            d.Answer(ring);
            d.ReadUntilQuestionOrLeave(ChapterSeven.TowerBase);
            d.Answer(letter);
            // Two questions are asked at the tower's foot, so this third read carries the story
            // from the letter's answer to the way up.
            d.ReadUntilQuestionOrLeave(ChapterSeven.TowerBase);
            d.WaitForScene(ChapterSeven.Belfry);
            Assert.Equal(ring == 1, d.Manager.eventos[ChapterSeven.RangTheBell].done);
            Assert.Equal(letter == 1, d.Manager.eventos[ChapterSeven.ReadTheLetter].done);
            // Reaching the top is recorded at once: achievement 12.
            Assert.True(install.Saved()!.eventos[ChapterSeven.TopOfTheTower]);
            // The letter's answer carries over into the belfry: read gives OpenRead, unread gives
            // OpenSealed.
            Assert.Equal(letter == 1 ? BelfryScene.OpenRead : BelfryScene.OpenSealed, d.Screen!.index_event_group);

            d.ReadUntilQuestionOrLeave(ChapterSeven.Belfry);
            d.Answer(bell);
            d.ReadUntilQuestionOrLeave(ChapterSeven.Belfry);
            // Answer 1 ends in the main menu with the last bell's flag saved; the other rows
            // answer 2 and go on to the battle.
            if (bell == 1)
            {
                Assert.True(host.RunUntil(() => d.Scene == MainMenuScene.Index, 200));
                Assert.True(install.Saved()!.eventos[ChapterSeven.EndingLastBell]);
                return;
            }
            Assert.True(host.RunUntil(() => d.Scene == NunBattleScene.Index, 200));
            Win(host);
            d.WaitForScene(ChapterSeven.Epilogue);
            // The choice made at the door comes back here: row (1, 1, 2) rang and opens with group
            // 1, row (2, 2, 2) did not and opens with group 0.
            Assert.Equal(ring == 1 ? 1 : 0, d.Screen!.index_event_group);
            d.ReadUntilQuestionOrLeave(ChapterSeven.Epilogue);
            // The story goes on at the paper post (chapter 8).
            Assert.True(host.RunUntil(() => d.Scene == Content.Scenes.Chapter8.ChapterEight.PostOffice, 200));
            var saved = install.Saved()!;
            Assert.True(saved.eventos[ChapterSeven.ChapterDone]);
            Assert.True(saved.eventos[TowerFlags.NunDefeated]);
        }
    }
}
