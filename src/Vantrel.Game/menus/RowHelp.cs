using Vantrel.Engine;

namespace Vantrel.Game.Menus;

/// <summary>A settings row's plain explanation (a line of D2), shown while the row has the focus.</summary>
public sealed class RowHelp : Behaviour
{
    public int text_index;
}
