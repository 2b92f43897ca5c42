using Vantrel.Engine;
using Vantrel.Engine.Physics;
using Vantrel.Game.Core;
using Vantrel.Game.Presentation;
using Vantrel.Game.Services;

namespace Vantrel.Game.Minigames;

/// <summary>
/// A trigger zone of the maze: when the walker steps in, <see cref="onEntry"/> runs whatever the scene wired
/// (a scare, a hit, the exit). It also offers the small actions those hooks call.
/// </summary>
public sealed class MazeCollider : Behaviour
{
    /// <summary>The achievement for the coffee route walked without touching a cup.</summary>
    public const int OnePassAchievement = 23;

    public EventHook onEntry = new();

    /// <summary>The zone goes away after its first entry.</summary>
    public bool just_one;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag(WalkControls.PlayerTag))
            return;
        Debug.Log("entry " + Name);
        onEntry.Invoke();
        if (just_one)
            Objects.Destroy(SceneObject);
    }

    public void DamagePlayer(float val) => MazePlayerData.instance?.GetDamage(val);

    public void SFX_Globo() => PlayThreeHits();

    public void DisableCoffeOneRoute()
    {
        if (Game_Manager.instance is { } gm)
            gm.maze_coffe_in_one_pass = false;
    }

    /// <summary>The end of the coffee route: rewarded only if no cup was touched since the chapter select opened.</summary>
    public void CheckEndRoute()
    {
        if (Game_Manager.instance is not { maze_coffe_in_one_pass: true } gm)
            return;
        PlayGames_Manager.instance?.AchievementCompleted(OnePassAchievement);
        gm.eventos[FlagIndex.MazeInOnePass].done = true;
    }

    public void Restart3rdMaze()
    {
        if (Game_Manager.instance?.platform == plataforma.windows)
            CameraUI.instance?.GetComponent<Engine.Animation.Animator>()?.Play(CameraUI.ShakeState);
        TransitionController.instance?.RestartScene();
    }

    /// <summary>The thud, crash and sting of a balloon or cup hit, all at once.</summary>
    internal static void PlayThreeHits()
    {
        if (Audio_manager.instance is not { } a)
            return;
        a.PlaySFXNoWait(MazeSounds.Thud);
        a.PlaySFXNoWait(MazeSounds.Crash);
        a.PlaySFXNoWait(MazeSounds.Sting);
    }
}
