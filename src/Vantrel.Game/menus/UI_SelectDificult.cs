using Vantrel.Engine;
using Vantrel.Game.Core;
using Vantrel.Game.Presentation;

namespace Vantrel.Game.Menus;

/// <summary>
/// The start-of-game choice of difficulty and graphics quality, met on the first start. Each choice is
/// stored at once and marked on screen; the start button begins the story.
/// </summary>
public sealed class UI_SelectDificult : Behaviour
{
    /// <summary>The marks of easy, normal and hard (difficulty -1, 0, 1), shown on the chosen one.</summary>
    public SceneObject?[] difficulty_marks = [];

    /// <summary>The marks of the low, mid and high presets (0, 1, 2), shown on the chosen one.</summary>
    public SceneObject?[] quality_marks = [];

    /// <summary>Where the story is started from; without one the scene changes at once.</summary>
    public TransitionController? transitions;

    /// <summary>Build index of the main menu, where a build without the first chapter goes instead.</summary>
    public int menu_scene = UsefulFunctions.MainMenuScene;

    // Start, so marks given after the component was added are shown too.
    protected override void Start() => ShowMarks();

    public void SetDificult(int index)
    {
        if (Game_Manager.instance is not { } gm)
            return;
        gm.eventos_int[IntIndex.Difficulty].value = index;
        ShowMarks();
    }

    public void SetQuality(int index)
    {
        if (Game_Manager.instance is not { } gm)
            return;
        gm.SetQuality(index);
        ShowMarks();
    }

    /// <summary>Marks the first run as done, saves, and goes into the story where it continues (its start in a new game).</summary>
    public void StartAdventure()
    {
        if (Game_Manager.instance is not { } gm)
            return;
        gm.eventos[FlagIndex.FirstRunDone].done = true;
        gm.SaveData();
        var world = World!;
        var target = ContinuePoint.SceneToContinue();
        if (!world.Scenes.Contains(target))
        {
            Debug.Log($"Scene with build index {target} is not in the build; going to the main menu");
            target = menu_scene;
        }
        if (transitions is not null && transitions.IsAlive)
            transitions.ChangeScene(target);
        else
            world.LoadScene(target);
    }

    private void ShowMarks()
    {
        if (Game_Manager.instance is not { } gm)
            return;
        var difficulty = gm.eventos_int[IntIndex.Difficulty].value;
        for (var i = 0; i < difficulty_marks.Length; i++)
            difficulty_marks[i]?.SetActive(i - 1 == difficulty);
        var preset = gm.eventos_int[IntIndex.QualityPreset].value;
        for (var i = 0; i < quality_marks.Length; i++)
            quality_marks[i]?.SetActive(i == preset);
    }
}
