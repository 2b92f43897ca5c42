using Vantrel.Content.Audio;
using Vantrel.Content.Scenes.Story;
using Vantrel.Engine;
using Vantrel.Game.Story;
using static Vantrel.Content.Scenes.Chapter9.ChapterNine;

namespace Vantrel.Content.Scenes.Chapter9;

/// <summary>
/// Scene 128: a night-maze run given up. The hedges put Tavione out at the gate; Dazaza has a line for the
/// first time and another for the times after (int <see cref="NightLosses"/>), and she goes back in (scene
/// 126). There is no ending here: a delivery is never abandoned.
/// </summary>
public static class BackAtTheGateScene
{
    public static void Build(World world)
    {
        if (!StoryScene.Begin(world, EpisodeText.E3, TitleText, MusicCatalogue.Maze, out var s))
            return;
        s.Groups(
            ("put_out", AlwaysSet, [s.ScriptLine(250), StoryBranch.IfAtLeast(s, NightLosses, 2, 2, 1)]),
            ("first_time", AlwaysSet, [s.ScriptLine(251), s.Jump(3)]),
            ("again", AlwaysSet, [s.ScriptLine(252), s.Jump(3)]),
            ("in_again", AlwaysSet, [.. s.Script(253, 255), s.Leave(NightMaze)]));
        s.Ui.index_event_group = 0;
    }
}
