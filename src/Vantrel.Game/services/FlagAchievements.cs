using Vantrel.Game.Core;
using Vantrel.Game.Menus;

namespace Vantrel.Game.Services;

/// <summary>
/// Earning an achievement that a story flag stands for, as it happens: the flag is set and the achievement is
/// reported at once, so its notice shows in play rather than at the next visit of the main menu (which
/// reports it again anyway, for a player who was signed out).
/// </summary>
public static class FlagAchievements
{
    /// <summary>The achievement index that bool flag <paramref name="flag"/> earns, or -1.</summary>
    public static int AchievementOf(int flag)
    {
        foreach (var (flags, achievement) in MenuUi.FlagAchievements)
            if (Array.IndexOf(flags, flag) >= 0)
                return achievement;
        return -1;
    }

    /// <summary>Sets <paramref name="flag"/> and reports its achievement; the flag reaches the file with the next save.</summary>
    public static void Earn(int flag)
    {
        if (Game_Manager.instance is not { } gm || (uint)flag >= (uint)gm.eventos.Count)
            return;
        gm.eventos[flag].done = true;
        if (AchievementOf(flag) is var achievement and >= 0)
            PlayGames_Manager.instance?.AchievementCompleted(achievement);
    }
}
