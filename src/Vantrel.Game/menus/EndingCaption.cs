using Vantrel.Engine.UI;
using Vantrel.Game.Core;
using Vantrel.Game.Minigames;

namespace Vantrel.Game.Menus;

/// <summary>
/// The line under the endings garden: the focused flower's title once its ending is reached, and until then
/// a hint of where to look for it (texts of table D2).
/// </summary>
public sealed class EndingCaption : Engine.Behaviour
{
    public Text? label;

    /// <summary>Shows what <paramref name="flower"/>'s caption should say: its title when reached, its hint otherwise.</summary>
    public void Show(EndingFlower flower)
    {
        if (label is null || Game_Manager.instance is not { } gm || flower.SceneObject.GetComponent<EndingTexts>() is not { } texts)
            return;
        var reached = gm.eventos[flower.index_ending].done;
        label.text = gm.dialogues?.GetDialogues2(reached ? texts.title : texts.hint) ?? "";
    }
}
