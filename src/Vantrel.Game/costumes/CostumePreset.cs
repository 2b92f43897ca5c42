namespace Vantrel.Game.Costumes;

/// <summary>One round of the dress-up game: the theme the player is told and the outfit that fits it.</summary>
[Serializable]
public sealed class CostumePreset
{
    /// <summary>Text index (D2) of the round's theme.</summary>
    public int index_theme;

    /// <summary>For each selector, in the order of the manager's selectors, the option that counts as right.</summary>
    public int[] clothes = [];
}
