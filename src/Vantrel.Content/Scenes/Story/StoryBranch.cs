using Vantrel.Engine;
using Vantrel.Game.Core;

namespace Vantrel.Content.Scenes.Story;

/// <summary>
/// A step for the middle of a scene that goes one of two ways by a flag the player set earlier: a scene's
/// groups are picked by flags only when it starts, and a line that follows an earlier choice can come anywhere.
/// </summary>
public static class StoryBranch
{
    /// <summary>Starts group <paramref name="ifSet"/> when <paramref name="flag"/> is set, else <paramref name="ifClear"/>.</summary>
    public static EventHook JumpBy(this StoryScene s, int flag, int ifSet, int ifClear) =>
        new EventHook().Add(s.Ui, (flag, ifSet, ifClear), static (u, j) => u.CallEventsDialogues(IsSet(j.flag) ? j.ifSet : j.ifClear));

    private static bool IsSet(int flag) =>
        Game_Manager.instance?.eventos is { } flags && (uint)flag < (uint)flags.Count && flags[flag].done;
}
