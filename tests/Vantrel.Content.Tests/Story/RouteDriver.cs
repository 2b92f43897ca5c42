using Vantrel.Content.Scenes.Chapter5;
using Vantrel.Content.Tests.Chapter1;
using Vantrel.Content.Tests.Chapter2;
using Vantrel.Content.Tests.Chapter4;
using Vantrel.Content.Tests.Chapter5;
using Vantrel.Content.Tests.Scenes;
using Vantrel.Content.Tests.Tower;
using Vantrel.Engine.Hosting;
using Vantrel.Engine.Inputs;
using Vantrel.Engine.UI;
using Vantrel.Game.Battle;
using Vantrel.Game.Battle.Bosses.Tea;
using Vantrel.Game.Core;
using Vantrel.Game.Minigames;
using Vantrel.Game.Story;

namespace Vantrel.Content.Tests.Story;

/// <summary>
/// Plays a road through the story from one scene to the card that closes it (an ending's or a chapter's), as a
/// player would: the keyboard through the lines and questions, the battles won or lost and given up, and each
/// minigame on the way played the shortest way its own tests play it. A road is written as words:
/// <list type="bullet">
/// <item><c>1</c>, <c>2</c>: read to the next question and take that answer;</item>
/// <item><c>win</c>: the battle is won; <c>giveup</c>: the battle is lost and "give up" chosen;</item>
/// <item><c>maze</c>: the maze walked to its gate (<c>nightmaze</c>: chapter 9's); <c>lost</c>: the maze lost and given up;</item>
/// <item><c>rehearse</c>: chapter 13's rehearsal pressed in time to its end;</item>
/// <item><c>skip</c>: the dress-up game skipped; <c>roulette</c>: the right arrow pressed;</item>
/// <item><c>walk</c>: the Looking Street walked backwards to Alice; <c>market</c>: chapter 10's market street walked through;</item>
/// <item><c>nail</c>: the rose let go.</item>
/// </list>
/// </summary>
internal sealed class RouteDriver : IDisposable
{
    private RouteDriver(Install install, HeadlessHost host)
    {
        Install = install;
        Host = host;
        Story = new StoryDriver(host);
    }

    public Install Install { get; }

    public HeadlessHost Host { get; }

    public StoryDriver Story { get; }

    public int Scene => Host.World.ActiveSceneIndex;

    public EndingCard? Card => Host.World.FindObjectOfType<EndingCard>();

    /// <summary>Starts the build on a save with the first start done and <paramref name="flags"/> set, and opens <paramref name="scene"/>.</summary>
    public static RouteDriver Start(int scene, params int[] flags)
    {
        Touch_Control_Manager.Reset();
        var install = new Install();
        install.PlayAndSave(gm =>
        {
            gm.eventos[FlagIndex.FirstRunDone].done = true;
            foreach (var f in flags)
                gm.eventos[f].done = true;
        });
        var host = install.Start();
        var driver = new RouteDriver(install, host);
        host.RunFrames(3);
        host.World.LoadScene(scene);
        driver.Story.WaitForScene(scene);
        return driver;
    }

    /// <summary>Plays the road's words in order, then reads on until the closing card shows.</summary>
    public EndingCard Play(string road)
    {
        foreach (var step in road.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            switch (step)
            {
                case "1" or "2":
                    ReadToQuestion();
                    Story.Answer(step == "1" ? 1 : 2);
                    break;
                case "win":
                    Win();
                    break;
                case "giveup":
                    GiveUp();
                    break;
                case "maze":
                    ReadUntil(() => PlayerMovement.instance is not null && MazePlayerData.instance is not null, "the maze");
                    MazeWalk.KeysThenOut(Host, Content.Scenes.Chapter2.MazeScene.LoadLayout(Host.World), Scene);
                    break;
                case "nightmaze":
                    ReadUntil(() => Scene == Content.Scenes.Chapter9.ChapterNine.NightMaze && PlayerMovement.instance is not null, "the night maze");
                    MazeWalk.KeysThenOut(Host, Content.Scenes.Chapter9.NightMazeScene.Rules.Layout(Host.World), Scene);
                    break;
                case "rehearse":
                    ReadUntil(() => Host.World.FindObjectOfType<ClavarRosa>() is not null, "the rehearsal");
                    Assert.True(NailingPresses.Play(Host, 7f), "the rehearsal was not won");
                    break;
                case "lost":
                    LoseTheMaze();
                    break;
                case "skip":
                    ReadUntil(() => Host.World.Find("Skip")?.GetComponent<Button>() is { } b && b.SceneObject.ActiveInHierarchy, "the dress-up game");
                    Host.RunSeconds(0.5f);
                    Host.World.Find("Skip")!.GetComponent<Button>()!.onClick.Invoke();
                    break;
                case "roulette":
                    ReadUntil(() => Host.World.FindObjectOfType<ArrowRoulette>() is not null, "the roulette");
                    HeartFairPlaythroughTests.AnswerRoulette(Story, right: true);
                    break;
                case "walk":
                    ReadUntil(() => Scene == ChapterFive.Walk && PlayerMovement.instance is not null, "the street");
                    StreetSceneTests.WalkHolding(Story, Key.S, () => Scene != ChapterFive.Walk);
                    break;
                case "market":
                    ReadUntil(() => Scene == Content.Scenes.Chapter10.ChapterTen.Walk && PlayerMovement.instance is { IsAlive: true }, "the market street");
                    StreetSceneTests.WalkHolding(Story, Key.W, () => Scene != Content.Scenes.Chapter10.ChapterTen.Walk, maxSeconds: 90);
                    break;
                case "nail":
                    ReadUntil(() => Host.World.FindObjectOfType<ClavarRosa>() is not null, "the rose-nailing game");
                    NailingPresses.Play(Host, 0f, maxSeconds: 40f);
                    break;
                default:
                    throw new ArgumentException($"unknown step '{step}' in road '{road}'");
            }
        }
        return ReadToCard();
    }

    /// <summary>Presses Space until a question shows; a card or a scene without lines before it is a wrong road.</summary>
    private void ReadToQuestion()
    {
        for (var i = 0; i < 3000; i++)
        {
            if (Story.QuestionShowing)
                return;
            Assert.Null(Card);
            Story.Tap(Key.Space);
        }
        throw new InvalidOperationException($"no question came in scene {Scene}");
    }

    /// <summary>Reads on through the lines before a minigame or battle until <paramref name="there"/> holds.</summary>
    private void ReadUntil(Func<bool> there, string what)
    {
        for (var i = 0; i < 3000 && !there(); i++)
        {
            Assert.False(Story.QuestionShowing, $"a question in scene {Scene} on the way to {what}");
            Assert.Null(Card);
            if (Story.Screen is not null)
                Story.Tap(Key.Space);
            else
                Host.Step();
        }
        Assert.True(there(), $"{what} never came (scene {Scene})");
    }

    /// <summary>Presses on (Space every few frames, so a bad ending's timed lines take their presses) until the card shows.</summary>
    private EndingCard ReadToCard()
    {
        for (var i = 0; i < 3000; i++)
        {
            if (Card is { } card)
                return card;
            Assert.False(Story.QuestionShowing, $"a question in scene {Scene} where the road should end");
            Story.Tap(Key.Space);
            if (i % 4 == 3)
                Host.RunSeconds(0.25f);
        }
        throw new InvalidOperationException($"no card came in scene {Scene}");
    }

    private TeaPartyEnding Battle()
    {
        ReadUntil(() => Host.World.FindObjectOfType<TeaPartyEnding>() is not null && Host.World.FindObjectOfType<GameplyController>() is not null, "the battle");
        Host.RunSeconds(0.5f);
        return Host.World.FindObjectOfType<TeaPartyEnding>()!;
    }

    /// <summary>Fells every body of the fear, phase after phase, until the battle is won; the story then goes on.</summary>
    private void Win()
    {
        var ending = Battle();
        var battle = Scene;
        for (var round = 0; round < 20 && ending.Outcome == 0; round++)
        {
            foreach (var body in Host.World.FindObjectsOfType<EnemyJoGio>())
                if (body.vivo)
                    body.OnDie();
            Host.RunSeconds(1f);
        }
        Assert.Equal(1, ending.Outcome);
        Assert.True(Host.RunUntil(() => Scene != battle && Story.Screen is not null, 900), "the story did not go on after the battle");
    }

    /// <summary>Fills the fear meter and chooses "give up" on the lose panel.</summary>
    private void GiveUp()
    {
        var ending = Battle();
        Host.World.FindObjectOfType<GameplyController>()!.miedo = 150;
        Assert.True(Host.RunUntil(() => ending.Outcome == -1, 120), "the battle was not lost");
        Host.RunFrames(2);
        Host.World.Find("give up")!.GetComponent<Button>()!.onClick.Invoke();
    }

    /// <summary>Fills the maze's fear bar and picks "give up" on its panel with the keys.</summary>
    private void LoseTheMaze()
    {
        ReadUntil(() => MazePlayerData.instance is not null && Host.World.FindObjectOfType<MazeHud>() is not null, "the maze");
        Host.RunFrames(5);
        var fear = MazePlayerData.instance!;
        fear.GetDamage(fear.max_pts);
        Host.RunFrames(2);
        Assert.True(Host.World.FindObjectOfType<MazeHud>()!.IsLost);
        Host.RunSeconds(0.5f);
        Story.Tap(Key.Down);
        Story.Tap(Key.Enter);
    }

    /// <summary>Waits out the card's guard and presses on; returns the scene it leads to.</summary>
    public int PressOn(EndingCard card)
    {
        Host.RunSeconds(card.guard_seconds + 0.1f);
        Story.Tap(Key.Space);
        var from = Scene;
        Assert.True(Host.RunUntil(() => Scene != from, 300), "the card did not lead anywhere");
        return Scene;
    }

    public void Dispose() => Host.Dispose();
}
