using Vantrel.Content.Audio;
using Vantrel.Content.Scenes.Story;
using Vantrel.Engine;
using Vantrel.Game.Story;
using static Vantrel.Content.Scenes.Chapter5.ChapterFive;

namespace Vantrel.Content.Scenes.Chapter5;

/// <summary>
/// Scene 56, chapter 5: the mirror square at the end of the street. Question 2 decides: stepping into the
/// mirror is the bad ending "The Girl in the Glass" (flag 46); turning to face Alice starts the Alice battle.
/// </summary>
public static class SquareScene
{
    public const int Opening = 0;
    public const int Stay = 1;
    public const int Face = 2;

    public static void Build(World world)
    {
        if (!StoryScene.Begin(world, EpisodeText.E1, TitleText, MusicCatalogue.Story, out var s))
            return;
        s.OnLine(1300, h => h.Add(s.Actions, static a => a.SaveGame()));
        // The square holds its breath when the mirror is chosen.
        s.OnLine(1450, h => h.Add(s.Actions, static a => a.StopBCSound()));
        var mirror = s.Question("question_mirror", 1310,
            (1311, -1, true, Stay),
            (1312, -1, true, Face));
        s.Groups(
            ("square", AlwaysSet, [.. s.Script(1300, 1309), s.Ask(mirror)]),
            ("stay", AlwaysSet, [.. s.Script(1450, 1455), s.Ending(EndingStayedInGlass, 1456, StoryRoute.MainMenu)]),
            ("face", AlwaysSet, [.. s.Script(1313, 1318), s.Leave(AliceBattle)]));
        s.Ui.index_event_group = Opening;
    }
}
