using Vantrel.Content.Audio;
using Vantrel.Content.Scenes.Chapter3;
using Vantrel.Content.Scenes.Story;
using Vantrel.Engine;
using Vantrel.Game.Story;
using static Vantrel.Content.Scenes.Chapter12.ChapterTwelve;

namespace Vantrel.Content.Scenes.Chapter12;

/// <summary>
/// Scene 140, chapter 12: the wardrobe's street at dusk and the split Mirror. One line follows the ribbon of
/// chapter 3 (still on her wrist, or gone from the handle); then she goes in (scene 141).
/// </summary>
public static class DuskStreetScene
{
    public const int RibbonLeft = 0;
    public const int RibbonKept = 1;

    public static void Build(World world)
    {
        if (!StoryScene.Begin(world, EpisodeText.E3, TitleText, MusicCatalogue.Story, out var s))
            return;
        s.Ui.use_next_events = true;
        s.OnLine(801, h => h.Add(s.Actions, static a => a.SaveGame()));

        EventHook[] Street(int ribbonLine) =>
            [.. s.Script(801, 806), s.ScriptLine(ribbonLine), .. s.Script(809, 821), s.Leave(FittingRoom)];
        s.Groups(
            ("ribbon_left", AlwaysSet, Street(808)),
            ("ribbon_kept", ChapterThree.KeptRibbon, Street(807)));
    }
}
