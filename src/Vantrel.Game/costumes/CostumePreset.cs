namespace Vantrel.Game.Costumes;

/// <summary>One round of the dress-up game: the theme the player is told and the outfit that fits it.</summary>
[Serializable]
public sealed class CostumePreset
{
    /// <summary>Text index of the round's theme, in <see cref="theme_table"/>.</summary>
    public int index_theme;

    /// <summary>The table the theme is written in: D2 for the wardrobe's own game, a chapter's table for a revisit.</summary>
    public Story.EpisodeText theme_table = Story.EpisodeText.E2;

    /// <summary>For each selector, in the order of the manager's selectors, the option that counts as right.</summary>
    public int[] clothes = [];
}
