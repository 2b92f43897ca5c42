namespace Vantrel.Engine.UI;

/// <summary>A navigation step's direction, as the player sees it on screen.</summary>
public enum MoveDirection { None, Left, Up, Right, Down }
