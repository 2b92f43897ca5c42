namespace Vantrel.Engine.Rendering;

/// <summary>What a <see cref="ShapeRenderer"/> draws.</summary>
public enum ShapeKind
{
    Rect,
    Ellipse,
    Line,
}
