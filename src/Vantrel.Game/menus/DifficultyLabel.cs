using Vantrel.Game.Core;
using Vantrel.Game.Story;

namespace Vantrel.Game.Menus;

/// <summary>The name of a difficulty as the menus show it: easy text 996, normal 718, hard 719.</summary>
public static class DifficultyLabel
{
    /// <summary>The text index for int value 3, or null for a value outside -1 to 1 (the label then stays as it was).</summary>
    public static int? TextOf(int difficulty) => difficulty switch
    {
        0 => TextIndex.DifficultyNormal,
        1 => TextIndex.DifficultyHard,
        -1 => TextIndex.DifficultyEasy,
        _ => null,
    };

    /// <summary>Writes the difficulty's name into <paramref name="label"/>; an unknown value leaves it unchanged.</summary>
    public static void Write(ITextLabel? label, Game_Manager gm)
    {
        if (label is null || TextOf(gm.eventos_int[IntIndex.Difficulty].value) is not { } index)
            return;
        label.text = gm.dialogues?.GetDialogues2(index) ?? "";
    }
}
