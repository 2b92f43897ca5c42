using Vantrel.Content.Audio;
using Vantrel.Content.Scenes.Story;
using Vantrel.Engine;
using Vantrel.Game.Story;
using static Vantrel.Content.Scenes.Chapter3.ChapterThree;

namespace Vantrel.Content.Scenes.Chapter3;

/// <summary>
/// Scene 60, chapter 3: out of the hedge maze, Tavione finds a wardrobe standing in the street and the Mirror's
/// voice inside it. Question 1: Grandma's yellow ribbon on the handle, tied round her wrist or left behind
/// (bool flag <see cref="ChapterThree.KeptRibbon"/>, read at the heart gate).
/// </summary>
public static class StreetScene
{
    public const int Kept = 1;
    public const int Left = 2;
    public const int Doors = 3;

    public static void Build(World world)
    {
        if (!StoryScene.Begin(world, EpisodeText.E1, TitleText, MusicCatalogue.Story, out var s))
            return;

        // A new telling starts from a clear answer (flags outlive a playthrough), saved at once so that
        // continuing comes back to this scene.
        s.OnLine(600, h => h
            .Add(s.Actions, KeptRibbon, static (a, f) => a.SetFalseEvent(f))
            .Add(s.Actions, static a => a.SaveGame()));
        var ribbon = s.Question("question_ribbon", 640,
            (641, KeptRibbon, true, Kept),
            (642, KeptRibbon, false, Left));

        s.Groups(
            ("street", AlwaysSet, [.. s.Script(600, 627), s.Ask(ribbon)]),
            ("ribbon_kept", AlwaysSet, [.. s.Script(643, 645), s.Jump(Doors)]),
            ("ribbon_left", AlwaysSet, [.. s.Script(646, 648), s.Jump(Doors)]),
            ("doors", AlwaysSet, [.. s.Script(650, 653), s.Leave(Room)]));
        s.Ui.index_event_group = 0;
    }
}
