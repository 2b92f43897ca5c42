using Vantrel.Engine;
using Vantrel.Game.Core;

namespace Vantrel.Game.Presentation;

/// <summary>
/// Remembers where the story was left. Every story scene carries one (or its dialogue screen calls
/// <see cref="Record"/> when it is created): it writes the scene's build index into int value 12, which is
/// saved with the record at the next save. Continuing the adventure loads that scene; a new game, whose
/// value is still 0, continues at <see cref="FirstStoryScene"/>.
/// </summary>
public sealed class ContinuePoint : Behaviour
{
    /// <summary>Build index of the first scene of the first chapter: where a new game's story begins.</summary>
    public const int FirstStoryScene = 10;

    /// <summary>
    /// Stored instead of a scene once an ending or a chapter's end has been seen and what comes next is not in
    /// the build: continuing then opens the chapter select, never the ending's scene again.
    /// </summary>
    public const int ChapterSelect = -1;

    /// <summary>Build index of the main menu, which holds the chapter select.</summary>
    public const int MainMenuScene = 3;

    protected override void Awake() => Record();

    /// <summary>Stores the active scene as the one to continue in; nothing without a manager.</summary>
    public static void Record()
    {
        var world = World.CurrentOrNull;
        if (world is null || Game_Manager.instance is not { } gm || gm.eventos_int.Count <= IntIndex.ContinueScene)
            return;
        gm.eventos_int[IntIndex.ContinueScene].value = world.ActiveSceneIndex;
    }

    /// <summary>Makes <paramref name="scene"/> the one to continue in (a scene about to be entered, if the build has it); saved with the next save.</summary>
    public static void Set(int scene)
    {
        // A scene this build lacks would send Continue back to the story's first scene: keep the one stored.
        if (World.CurrentOrNull is { } world && !world.Scenes.Contains(scene))
            return;
        if (Game_Manager.instance is { } gm && gm.eventos_int.Count > IntIndex.ContinueScene)
            gm.eventos_int[IntIndex.ContinueScene].value = scene;
    }

    /// <summary>
    /// After an ending or a chapter's end: continuing goes to <paramref name="next"/> when it is a scene of the
    /// story in this build (the next chapter), else to the chapter select. Not saved here; the caller saves.
    /// </summary>
    public static void AfterEnding(int next)
    {
        var world = World.CurrentOrNull;
        if (world is null || Game_Manager.instance is not { } gm || gm.eventos_int.Count <= IntIndex.ContinueScene)
            return;
        var story = next > MainMenuScene && world.Scenes.Contains(next);
        gm.eventos_int[IntIndex.ContinueScene].value = story ? next : ChapterSelect;
    }

    /// <summary>Whether continuing opens the chapter select (the story was left at an ending).</summary>
    public static bool GoesToChapterSelect =>
        Game_Manager.instance is { } gm && gm.eventos_int.Count > IntIndex.ContinueScene && gm.eventos_int[IntIndex.ContinueScene].value == ChapterSelect;

    /// <summary>
    /// The build index to continue in: the stored story scene, the main menu (whose chapter select is where the
    /// story goes on) after an ending, or the first story scene when none is stored yet or the stored one is no
    /// longer in the build (a save from a build with other scenes).
    /// </summary>
    public static int SceneToContinue()
    {
        var world = World.CurrentOrNull;
        var gm = Game_Manager.instance;
        var stored = gm is not null && gm.eventos_int.Count > IntIndex.ContinueScene ? gm.eventos_int[IntIndex.ContinueScene].value : 0;
        if (stored == ChapterSelect)
            return MainMenuScene;
        if (stored > 0 && (world is null || world.Scenes.Contains(stored)))
            return stored;
        return FirstStoryScene;
    }
}
