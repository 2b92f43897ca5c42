using Vantrel.Content.Audio;
using Vantrel.Content.Scenes.Story;
using Vantrel.Engine;
using Vantrel.Game.Story;
using static Vantrel.Content.Scenes.Chapter2.ChapterTwo;

namespace Vantrel.Content.Scenes.Chapter2;

/// <summary>Scene 37: giving up in the maze, the short bad ending "Lost in the Hedges" (ending flag <see cref="EndingGaveUp"/>).</summary>
public static class LostInTheHedgesScene
{
    public static void Build(World world)
    {
        if (!StoryScene.Begin(world, EpisodeText.E1, TitleText, MusicCatalogue.Ending, out var s))
            return;
        s.Groups(("lost", AlwaysSet, [.. s.Script(500, 505), s.Ending(EndingGaveUp, 506, StoryRoute.MainMenu)]));
        s.Ui.index_event_group = 0;
    }
}
