using Vantrel.Content.Audio;
using Vantrel.Content.Scenes.Story;
using Vantrel.Engine;
using Vantrel.Game.Story;
using static Vantrel.Content.Scenes.Chapter3.ChapterThree;

namespace Vantrel.Content.Scenes.Chapter3;

/// <summary>
/// Scene 61, chapter 3: inside the wardrobe the Mirror explains its game and, in passing, the first two themes
/// and a riddle for the third. Question 2: letting the Mirror choose is the bad ending "Dressed for Everyone";
/// choosing for herself starts the dress-up game (scene 65).
/// </summary>
public static class RoomScene
{
    public const int MirrorChooses = 1;
    public const int OwnChoice = 2;

    public static void Build(World world)
    {
        if (!StoryScene.Begin(world, EpisodeText.E1, TitleText, MusicCatalogue.Story, out var s))
            return;

        s.OnLine(670, h => h.Add(s.Actions, static a => a.SaveGame()));
        // The wardrobe closes in on her: the music stops as the rails rush in.
        s.OnLine(732, h => h.Add(s.Actions, static a => a.StopBCSound()));
        var choose = s.Question("question_choose", 720,
            (721, -1, true, MirrorChooses),
            (722, -1, true, OwnChoice));

        s.Groups(
            ("room", AlwaysSet, [.. s.Script(670, 696), s.Ask(choose)]),
            ("dressed_for_everyone", AlwaysSet, [.. s.Script(730, 737), s.Ending(EndingDressedForEveryone, 738, StoryRoute.MainMenu)]),
            ("own_choice", AlwaysSet, [.. s.Script(723, 725), s.Leave(DressUp)]));
        s.Ui.index_event_group = 0;
    }
}
