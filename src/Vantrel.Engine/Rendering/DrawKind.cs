namespace Vantrel.Engine.Rendering;

/// <summary>What a draw item is.</summary>
public enum DrawKind
{
    /// <summary>Starts a 3-D pass with a perspective camera (clears depth; clears colour when the view says so).</summary>
    Camera3D,

    /// <summary>Ends the current 3-D pass; what follows is 2-D in reference-screen space.</summary>
    End3D,

    /// <summary>A textured quad.</summary>
    Sprite,

    /// <summary>A filled or outlined rectangle, optionally with rounded corners.</summary>
    Rect,

    /// <summary>A filled or outlined ellipse inscribed in the unit square.</summary>
    Ellipse,

    /// <summary>A line from <see cref="DrawItem.From"/> to <see cref="DrawItem.To"/>.</summary>
    Line,

    /// <summary>A run of (rich) text laid out in a box of <see cref="DrawItem.Size"/>.</summary>
    Text,

    /// <summary>A mesh with a world matrix, inside a 3-D pass.</summary>
    Mesh,

    /// <summary>Fills the whole frame with a colour (a 2-D camera's clear).</summary>
    Clear,

    /// <summary>Following items draw into <see cref="DrawItem.Target"/> until <see cref="EndTarget"/>.</summary>
    BeginTarget,

    EndTarget,

    /// <summary>A full-frame effect applied to everything drawn before it (filters, screen effects).</summary>
    PostEffect,
}
