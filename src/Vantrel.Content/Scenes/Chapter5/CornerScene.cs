using Vantrel.Content.Audio;
using Vantrel.Content.Scenes.Story;
using Vantrel.Engine;
using Vantrel.Game.Story;
using static Vantrel.Content.Scenes.Chapter5.ChapterFive;

namespace Vantrel.Content.Scenes.Chapter5;

/// <summary>
/// Scene 50, chapter 5: the corner of the Looking Street, where Alice gives her first directions. Question 1
/// is whether Tavione asks Alice where she herself is going (bool flag <see cref="ChapterFive.AskedAlice"/>).
/// </summary>
public static class CornerScene
{
    public const int Opening = 0;
    public const int Followed = 1;
    public const int Asked = 2;

    public static void Build(World world)
    {
        if (!StoryScene.Begin(world, EpisodeText.E1, TitleText, MusicCatalogue.Story, out var s))
            return;

        // A new telling starts from clear answers, saved at once so continuing comes back here.
        s.OnLine(1200, h => h
            .Add(s.Actions, AskedAlice, static (a, f) => a.SetFalseEvent(f))
            .Add(s.Actions, GaveHerName, static (a, f) => a.SetFalseEvent(f))
            .Add(s.Actions, static a => a.StartPlayTime())
            .Add(s.Actions, static a => a.SaveGame()));
        var directions = s.Question("question_directions", 1230,
            (1231, AskedAlice, false, Followed),
            (1232, AskedAlice, true, Asked));
        s.Groups(
            ("corner", AlwaysSet, [.. s.Script(1200, 1229), s.Ask(directions)]),
            ("followed", AlwaysSet, [.. s.Script(1233, 1236), s.Leave(Walk)]),
            ("asked", AlwaysSet, [.. s.Script(1237, 1239), s.Leave(Walk)]));
        s.Ui.index_event_group = Opening;
    }
}
