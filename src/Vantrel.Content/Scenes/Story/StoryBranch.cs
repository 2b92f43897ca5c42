using Vantrel.Engine;
using Vantrel.Game.Core;

namespace Vantrel.Content.Scenes.Story;

/// <summary>
/// Steps that choose the next group of a story scene from what the save remembers: a bool flag set by an
/// earlier answer, or an int count reaching a value. Without a game manager (a scene opened on its own) the
/// flag reads as clear and the count as 0; an index the save does not hold reads the same, with a log line.
/// </summary>
public static class StoryBranch
{
    /// <summary>A step that goes on with group <paramref name="ifSet"/> when bool flag <paramref name="flag"/> is set, else <paramref name="ifClear"/>.</summary>
    public static EventHook If(StoryScene s, int flag, int ifSet, int ifClear) =>
        new EventHook().Add(s.Ui, (flag, ifSet, ifClear), static (u, f) => u.CallEventsDialogues(IsSet(f.flag) ? f.ifSet : f.ifClear));

    /// <summary>The same as <see cref="If"/>, written as a step of the scene: <c>s.JumpBy(flag, ifSet, ifClear)</c>.</summary>
    public static EventHook JumpBy(this StoryScene s, int flag, int ifSet, int ifClear) => If(s, flag, ifSet, ifClear);

    /// <summary>A step that goes on with group <paramref name="ifReached"/> when int value <paramref name="counter"/> is at least <paramref name="atLeast"/>, else <paramref name="ifNot"/>.</summary>
    public static EventHook IfAtLeast(StoryScene s, int counter, int atLeast, int ifReached, int ifNot) =>
        new EventHook().Add(s.Ui, (counter, atLeast, ifReached, ifNot), static (u, c) => u.CallEventsDialogues(Count(c.counter) >= c.atLeast ? c.ifReached : c.ifNot));

    public static bool IsSet(int flag)
    {
        if (Game_Manager.instance is not { } gm)
            return false;
        if (flag >= 0 && flag < gm.eventos.Count)
            return gm.eventos[flag].done;
        Debug.Log($"StoryBranch: there is no flag {flag}; it reads as clear");
        return false;
    }

    public static int Count(int counter)
    {
        if (Game_Manager.instance is not { } gm)
            return 0;
        if (counter >= 0 && counter < gm.eventos_int.Count)
            return gm.eventos_int[counter].value;
        Debug.Log($"StoryBranch: there is no int value {counter}; it reads as 0");
        return 0;
    }
}
