using Vantrel.Content.Scenes.Chapter1;
using Vantrel.Game.Core;
using Vantrel.Game.Menus;

namespace Vantrel.Content.Extras;

/// <summary>
/// The gallery's pictures in carousel order: the story's illustrations, the character sheets and the
/// concept pages drawn for the game, each unlocked by a flag of the story (-1: from the start) with the line
/// that tells a player how to get it.
/// </summary>
public static class GalleryCatalogue
{
    public sealed record Entry(string Kind, string Name, int Flag, int Hint);

    public static readonly Entry[] Entries =
    [
        new("background", "invitation_card", -1, 0),
        new("background", "paper_bird_envelope", -1, 0),
        new("character", "tavione_neutral", -1, 0),
        new("background", "arrival_paper_town", ChapterOne.KeptInvitation, ExtrasText.UnlockKeepInvitation),
        new("background", "walk_to_party", ChapterOne.KeptInvitation, ExtrasText.UnlockKeepInvitation),
        new("background", "hedge_gate", ChapterOne.AcceptedCup, ExtrasText.UnlockAcceptCup),
        new("character", "hostess_neutral", ChapterOne.AcceptedCup, ExtrasText.UnlockAcceptCup),
        new("background", "tea_party", ChapterOne.ChapterDone, ExtrasText.UnlockFinishChapter1),
        new("background", "frozen_table", ChapterOne.EndingGaveUp, ExtrasText.UnlockEndingGaveUp),
        new("background", "bad_ending_tea", ChapterOne.EndingOneMoreCup, ExtrasText.UnlockEndingOneMoreCup),
        new("character", "hostess_angry", ChapterOne.ChapterDone, ExtrasText.UnlockFinishChapter1),
        new("concept", "concept_paper_town", FlagIndex.ExtrasUnlocked, ExtrasText.UnlockExtras),
        new("concept", "concept_district_map", FlagIndex.ExtrasUnlocked, ExtrasText.UnlockExtras),
    ];

    /// <summary>The entries as the gallery's pictures, credited to the game's art in the language shown.</summary>
    public static FanArt[] Pictures(string credit) =>
        [.. Entries.Select(e => new FanArt(credit, e.Kind switch
        {
            "background" => ExtrasArt.Background(e.Name),
            "character" => ExtrasArt.Figure(e.Name),
            _ => ExtrasArt.Concept(e.Name),
        })
        {
            unlock_flag = e.Flag,
            unlock_hint = e.Hint,
        })];
}
