using System.Collections;
using Vantrel.Engine;
using Vantrel.Engine.UI;
using Vantrel.Game.Core;
using Vantrel.Game.Presentation;

namespace Vantrel.Game.Battle;

/// <summary>
/// Closes a practice or test battle: shows the win or the lose message (lines of table D2) on its panel,
/// stops the bullets, and after <see cref="delay"/> seconds of real time goes to <see cref="scene_index"/>.
/// Wired to the fear meter's win and lose hooks and to the boss's death hooks; only the first call counts.
/// </summary>
public sealed class BattleEnding : Behaviour
{
    public SceneObject? panel;
    public Text? message;
    public int win_text;
    public int lose_text;

    /// <summary>Effect played with each message.</summary>
    public int win_effect = 16;

    public int lose_effect = 14;
    public float delay = 3f;
    public int scene_index = 3;

    /// <summary>Stopped when the battle ends, so no new hit lands after the message.</summary>
    public GameplyController? controller;

    /// <summary>Switched off when the battle ends: the boss's moves, the player's controls.</summary>
    public List<Behaviour> stop = [];

    /// <summary>The scene's fades; without them the scene changes at once.</summary>
    public TransitionController? transitions;

    [NonSerialized] private bool ended;

    /// <summary>Which way the battle went: 1 won, -1 lost, 0 still running.</summary>
    public int Outcome { get; private set; }

    public void Win() => End(win_text, win_effect, 1);

    public void Lose() => End(lose_text, lose_effect, -1);

    /// <summary>Leaves for the menu at once (the pause panel's button).</summary>
    public void LeaveNow()
    {
        Time.TimeScale = 1f;
        if (transitions is not null && transitions.IsAlive)
            transitions.ChangeScene(Destination());
        else
            Scenes.Load(Destination());
    }

    private void End(int text, int effect, int outcome)
    {
        if (ended)
            return;
        ended = true;
        Outcome = outcome;
        if (controller is not null)
            controller.juego_terminado = true;
        foreach (var b in stop)
            if (b.IsAlive)
                b.Enabled = false;
        Debug.Log(outcome > 0 ? "battle won" : "battle lost");
        if (message is not null)
            message.text = Game_Manager.instance?.dialogues?.GetDialogues2(text) ?? "";
        panel?.SetActive(true);
        Audio_manager.instance?.Play(effect);
        StartCoroutine(Leave());
    }

    private IEnumerator Leave()
    {
        yield return new WaitForSecondsRealtime(delay);
        LeaveNow();
    }

    /// <summary>The menu scene, or scene 1 while the build has no scene of that number.</summary>
    private int Destination() => World!.Scenes.Contains(scene_index) ? scene_index : 1;
}
