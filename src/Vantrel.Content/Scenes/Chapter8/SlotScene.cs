using Vantrel.Content.Audio;
using Vantrel.Content.Scenes.Story;
using Vantrel.Engine;
using Vantrel.Game.Story;
using static Vantrel.Content.Scenes.Chapter8.ChapterEight;

namespace Vantrel.Content.Scenes.Chapter8;

/// <summary>
/// Scene 122, chapter 8: the pigeonholes, the writing desk and the brass slot. Grandmother's letter is read
/// (one line follows chapter 7's letter on the landing, read or left sealed). Question 2, the carry-over:
/// write back and post it (the letter shrinks into the slot, push by push) or keep the page blank. Question 3:
/// posting the unsent letter to herself is the ending "Return to Sender"; giving it to the Ghost ends the
/// chapter and the road goes on into chapter 9.
/// </summary>
public static class SlotScene
{
    public const int Write = 0;
    public const int Blank = 1;
    public const int ToHerself = 2;
    public const int ToTheGhost = 3;
    public const int HumsPosted = 4;
    public const int HumsBlank = 5;
    public const int Open = 6;

    public static void Build(World world)
    {
        if (!StoryScene.Begin(world, EpisodeText.E3, TitleText, MusicCatalogue.Story, out var s))
            return;
        s.Ui.use_next_events = true;
        var room = PaperPostRooms.SlotRoom();
        s.OnLine(70, h => h.Add(s.Actions, static a => a.SaveGame()));
        s.OnLine(71, h => h.Add(s.Actions, static a => a.SaveGame()));
        s.OnLine(75, h => h.Add(room.Page, static p => p.SetActive(true)).Add(s.Actions, static a => a.PlaySFXNoPitchRandom(5)));
        s.OnLine(84, h => h.Add(room.Page, static p => p.SetActive(false)));

        // Her answer goes in by three pushes: shown at the slot, then smaller with each, then gone.
        s.OnLine(95, h => h.Add(room.Answer.SceneObject, static o => o.SetActive(true)));
        foreach (var push in new[] { 96, 97 })
            s.OnLine(push, h => h.Add(room.Answer, static r => r.Reduce()).Add(s.Actions, static a => a.PlaySFXNoPitchRandom(6)));
        s.OnLine(98, h => h.Add(room.Answer.SceneObject, static o => o.SetActive(false)).Add(s.Actions, static a => a.PlaySFXNoPitchRandom(2)));

        s.OnLine(102, h => h.Add(room.Ghost, static g => g.SetActive(true)).Add(room.ToHerself.SceneObject, static o => o.SetActive(true)));
        // Posted to herself: the letter shrinks at every push, and so does she.
        foreach (var push in new[] { 113, 114, 115 })
            s.OnLine(push, h => h.Add(room.ToHerself, static r => r.Reduce()).Add(s.Actions, static a => a.PlaySFXNoPitchRandom(6)));
        s.OnLine(115, h => h.Add(s.Actions, static a => a.PlaySFXNoPitchRandom(2)));
        s.OnLine(123, h => h.Add(room.ToHerself.SceneObject, static o => o.SetActive(false)));
        s.OnLine(126, h => h.Add(s.Actions, static a => a.PlaySFXNoPitchRandom(2)));

        var page = s.Question("question_page", 88,
            (89, AnsweredGrandmother, true, Write),
            (90, AnsweredGrandmother, false, Blank));
        var post = s.Question("question_post", 110,
            (111, -1, true, ToHerself),
            (112, -1, true, ToTheGhost));

        var found = StoryBranch.IsSet(FollowedTheGhost) ? 70 : 71;
        var landing = StoryBranch.IsSet(Chapter7.ChapterSeven.ReadTheLetter) ? 82 : 83;
        EventHook[] ghostComesBack = [.. s.Script(102, 109), s.Ask(post)];
        // The Ghost's last hum follows question 2, answered earlier in this same scene.
        EventHook[] Hums(int line) => [s.ScriptLine(line), .. s.Script(126, 130), s.ChapterComplete(ChapterDone, NextChapter)];
        s.Groups(
            ("write", AlwaysSet, [.. s.Script(91, 98), .. ghostComesBack]),
            ("blank", AlwaysSet, [.. s.Script(99, 101), .. ghostComesBack]),
            ("to_herself", AlwaysSet, [.. s.Script(113, 118), s.Ending(EndingReturnToSender, 119, StoryRoute.MainMenu)]),
            ("to_the_ghost", AlwaysSet, [.. s.Script(120, 123), s.JumpBy(AnsweredGrandmother, HumsPosted, HumsBlank)]),
            ("hums_posted", AlwaysSet, Hums(124)),
            ("hums_blank", AlwaysSet, Hums(125)),
            ("open", AlwaysSet,
            [
                s.ScriptLine(found), .. s.Script(72, 81), s.ScriptLine(landing), .. s.Script(84, 87), s.Ask(page),
            ]));
    }
}
