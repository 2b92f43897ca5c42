using Vantrel.Game.Services;
using Vantrel.Game.Story;

namespace Vantrel.Content.Services;

/// <summary>
/// The 24 achievements, one per line, in achievement-index order (the index is the position): what earns
/// it, for the authors, and its identifier on the game service. The names and descriptions the player reads
/// are lines of D2 (<see cref="TextIndex.AchievementNames"/> and <see cref="TextIndex.AchievementDescriptions"/>
/// plus the index).
/// </summary>
public static class AchievementCatalogue
{
    public static readonly (string Label, string Id)[] Entries =
    [
        ("wake up in Vantrel (flag 8)", "vantrel_paper_moon"),
        ("say no and win the tea party (flag 37)", "vantrel_one_cup_too_few"),
        ("keep the invitation (flag 21)", "vantrel_kept_safe"),
        ("out of the hedge maze (flag 40)", "vantrel_hedge_runner"),
        ("finish the dress-up game (flag 43)", "vantrel_dressed_for_dread"),
        ("win the arrow roulette (flag 53)", "vantrel_lucky_arrow"),
        ("defeat Love (flag 73)", "vantrel_loved_back"),
        ("walk the Looking Street (flag 70)", "vantrel_looking_glass"),
        ("defeat Alice (flag 84)", "vantrel_unmasked"),
        ("win the rose-nailing game (flag 108)", "vantrel_rose_nailer"),
        ("either choice of chapter 15D (flag 102 or 103)", "vantrel_last_night"),
        ("defeat Dazaza and Rovizi (flag 112)", "vantrel_no_reviews"),
        ("top of the bell tower (flag 115)", "vantrel_up_the_tower"),
        ("defeat the Nun (flag 132)", "vantrel_forgiven"),
        ("every revisited battle won (flag 135)", "vantrel_old_fears"),
        ("ending: Tavione goes home (flag 136)", "vantrel_homeward"),
        ("ending: Tavione stays (flag 137)", "vantrel_paper_resident"),
        ("the gentlest ending (flag 138)", "vantrel_sweet_dreams"),
        ("the strangest ending (flag 139)", "vantrel_bitter_tea"),
        ("fear brought to 0 by breathing (scene hook)", "vantrel_deep_breath"),
        ("all 30 endings (chapter select)", "vantrel_every_page"),
        ("perfect dress-up game (nine parts)", "vantrel_perfect_fit"),
        ("every plush toy found", "vantrel_plush_collector"),
        ("maze coffee route in one pass (flag 157)", "vantrel_one_pass"),
    ];

    /// <summary>The manager's list: a fresh copy each time.</summary>
    public static List<Logro> Logros() =>
    [
        .. Entries.Select(static (e, i) => new Logro
        {
            nombre = e.Label,
            id = e.Id,
            id_apple = e.Id,
            id_steam = e.Id.ToUpperInvariant(),
            name_text = TextIndex.AchievementNames + i,
            description_text = TextIndex.AchievementDescriptions + i,
        }),
    ];
}
