using Vantrel.Engine;
using Vantrel.Game.Core;
using Vantrel.Game.Presentation;
using Vantrel.Game.Services;
using Vantrel.Game.Story;

namespace Vantrel.Game.Menus;

/// <summary>
/// The main menu. When it is created it writes the version line and reports again every achievement the
/// saved progress has earned, so achievements earned while signed out reach the service in the end.
/// </summary>
public sealed class MenuUi : Behaviour
{
    /// <summary>Our rights line; the application's version follows it directly.</summary>
    public const string RightsLine = "© 2026 The Vantrel team · version ";

    /// <summary>The flag achievements: bool flag(s) and the achievement index they earn, in reporting order.</summary>
    public static readonly (int[] Flags, int Achievement)[] FlagAchievements =
    [
        ([8], 0), ([37], 1), ([21], 2), ([40], 3), ([43], 4), ([53], 5), ([73], 6), ([70], 7), ([84], 8),
        ([108], 9), ([FlagIndex.FinaleChoice1, FlagIndex.FinaleChoice2], 10), ([112], 11), ([115], 12),
        ([132], 13), ([135], 14), ([136], 15), ([137], 16), ([138], 17), ([139], 18),
        ([FlagIndex.MazeInOnePass], 23),
    ];

    public ITextLabel? version;

    /// <summary>Opens the chapter select: where continuing leads once the story was left at an ending.</summary>
    public ScreenOpener? chapter_select;

    protected override void Awake()
    {
        SetVersionData();
        CheckAchievements();
    }

    public void SetVersionData()
    {
        if (version is not null)
            version.text = RightsLine + World!.Services.Platform.AppVersion;
    }

    /// <summary>Reports, in table order, every achievement whose flag is set; again at every visit.</summary>
    public void CheckAchievements()
    {
        if (Game_Manager.instance is not { } gm || PlayGames_Manager.instance is not { } service)
            return;
        foreach (var (flags, achievement) in FlagAchievements)
        {
            foreach (var f in flags)
            {
                if (!gm.eventos[f].done)
                    continue;
                service.AchievementCompleted(achievement);
                break;
            }
        }
    }

    /// <summary>
    /// Loads the story scene the player left off in (the first one in a new game) at once, without a fade; after
    /// an ending it opens the chapter select instead, so an ending is never played again by continuing.
    /// </summary>
    public void ContinueAdventure()
    {
        var world = World!;
        if (ContinuePoint.GoesToChapterSelect && chapter_select is not null)
        {
            chapter_select.Open();
            return;
        }
        var target = ContinuePoint.SceneToContinue();
        if (!world.Scenes.Contains(target))
        {
            // The first chapter is not in this build: staying in the menu beats a missing scene.
            Debug.Log($"Scene with build index {target} is not in the build; the menu stays");
            return;
        }
        world.LoadScene(target);
    }
}
