using System.Collections;
using Vantrel.Engine;
using Vantrel.Game.Menus;
using Vantrel.Game.Presentation;

namespace Vantrel.Game.Minigames;

/// <summary>
/// What the roulette's booth does with a press: the first press is the answer (the spin may still be turning:
/// a guess counts). The arrows stop answering, the booth shows whether it was right, runs that answer's hook,
/// and after a moment of real time runs <see cref="onDone"/>.
/// </summary>
public sealed class RouletteAnswer : Behaviour
{
    public BTN[] arrows = [];
    public RouletteArrowKeys? keys;
    public SceneObject? right_panel;
    public SceneObject? wrong_panel;

    public EventHook onRight = new();
    public EventHook onWrong = new();
    public EventHook onDone = new();

    public float delay = 2f;
    public int right_effect = 13;
    public int wrong_effect = 14;

    /// <summary>1 right, -1 wrong, 0 not answered yet.</summary>
    public int Answer { get; private set; }

    public void Right() => Give(1);

    public void Wrong() => Give(-1);

    private void Give(int answer)
    {
        if (Answer != 0)
            return;
        Answer = answer;
        foreach (var a in arrows)
            if (a.Alive())
                a.Enabled = false;
        if (keys.Alive())
            keys!.Enabled = false;
        (answer > 0 ? right_panel : wrong_panel)?.SetActive(true);
        Audio_manager.instance?.Play(answer > 0 ? right_effect : wrong_effect);
        (answer > 0 ? onRight : onWrong).Invoke();
        StartCoroutine(Done());
    }

    private IEnumerator Done()
    {
        yield return new WaitForSecondsRealtime(delay);
        onDone.Invoke();
    }
}
