using Vantrel.Engine;
using Vantrel.Game.Core;

namespace Vantrel.Game.Presentation;

/// <summary>
/// Every scene change the player sees goes through the scene's controller: the fade-in overlay plays when
/// the scene starts, and a change activates the fade-out overlay, whose end (<see cref="OutScreen.Change"/>)
/// loads the stored scene. Requests made while the fade-out runs only change the stored target, so the
/// last one wins and the fade is not restarted.
/// </summary>
public sealed class TransitionController : Behaviour
{
    /// <summary>The ending scene of chapter 15D after choice 1 (int value 6 = 1).</summary>
    public const int SceneAfterChoice1 = 152;

    /// <summary>The ending scene of chapter 15D after choice 2 (int value 6 = 2).</summary>
    public const int SceneAfterChoice2 = 151;

    private static readonly PerWorld<TransitionController> Live = new();

    /// <summary>The controller created last (that of the current scene); null once its scene is gone.</summary>
    public static TransitionController? instance => Live.Get();

    public SceneObject? inTransition;

    public SceneObject? outTransition;

    [NonSerialized] private int index;

    public bool not_active_in;

    /// <summary>The build index the fade-out will load.</summary>
    public int TargetScene => index;

    protected override void Awake() => Live.Set(this);

    protected override void Start()
    {
        if (!not_active_in)
            inTransition?.SetActive(true);
    }

    public void ChangeScene(int index)
    {
        this.index = index;
        FadeOut();
    }

    /// <summary>Loads the active scene again, built afresh, after the fade-out.</summary>
    public void RestartScene()
    {
        index = World!.ActiveSceneIndex;
        FadeOut();
    }

    /// <summary>Goes back to the story scene where the player left off (the first one in a new game).</summary>
    public void ContinueAdventure()
    {
        index = ContinuePoint.SceneToContinue();
        FadeOut();
    }

    /// <summary>Goes to the epilogue the story chose (<c>Game_Manager.index_next_epilogue</c>).</summary>
    public void ChangeByDifferentEnding()
    {
        if (Game_Manager.instance is { } gm)
            ChangeScene(gm.index_next_epilogue);
    }

    /// <summary>
    /// Ends chapter 15D by the choice stored in int value 6: 2 sets bool flag 103 and leads to scene 151,
    /// 1 sets bool flag 102 and leads to scene 152, anything else keeps the target already stored. The
    /// record is saved before the fade-out starts.
    /// </summary>
    public void ChangeSceneBased_15D()
    {
        if (Game_Manager.instance is { } gm)
        {
            switch (gm.eventos_int[IntIndex.FinaleChoice].value)
            {
                case 2:
                    gm.eventos[FlagIndex.FinaleChoice2].done = true;
                    index = SceneAfterChoice2;
                    break;
                case 1:
                    gm.eventos[FlagIndex.FinaleChoice1].done = true;
                    index = SceneAfterChoice1;
                    break;
            }
            gm.SaveData();
        }
        FadeOut();
    }

    /// <summary>Loads the stored scene; called by the fade-out's end.</summary>
    public void ChangeSceneInternal()
    {
        var world = World!;
        if (!world.Scenes.Contains(index))
        {
            // A black screen forever is worse than staying: lift the fade and stay in the scene.
            Debug.Log($"Scene with build index {index} is not in the build; the scene stays");
            outTransition?.SetActive(false);
            return;
        }
        world.LoadScene(index);
    }

    private void FadeOut()
    {
        if (outTransition is null)
        {
            // A scene authored without a fade-out changes at once rather than never.
            ChangeSceneInternal();
            return;
        }
        outTransition.SetActive(true);
    }
}
