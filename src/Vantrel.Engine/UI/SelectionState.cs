namespace Vantrel.Engine.UI;

/// <summary>How a selectable looks now: disabled beats pressed beats selected beats highlighted (hovered).</summary>
public enum SelectionState { Normal, Highlighted, Pressed, Selected, Disabled }
