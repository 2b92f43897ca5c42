namespace Vantrel.Engine.UI;

/// <summary>Lays its children out in a column, top to bottom (the backlog, the chapter list).</summary>
public sealed class VerticalLayoutGroup : HorizontalOrVerticalLayoutGroup
{
    protected override int MainAxis => 1;
}
