using System.Numerics;

namespace Vantrel.Engine.Rendering;

/// <summary>
/// One thing to draw. 2-D items live in reference-screen space: 1920x1080 pixels, (0,0) at the top-left,
/// y down. <see cref="Matrix"/> maps the unit square (0,0)-(1,1) of the item (y down) onto that space, so it
/// carries position, size, rotation and flips; <see cref="Size"/> is the item's size in reference pixels
/// (what text wraps at and what art is rasterised for). Meshes carry a world matrix inside a 3-D pass.
/// </summary>
public struct DrawItem
{
    public DrawKind Kind;

    public Matrix3x2 Matrix;

    public Vector2 Size;

    public Color Color;

    public Texture? Texture;

    /// <summary>The part of the texture to show, in 0..1 with (0,0) at the top-left.</summary>
    public RectF Uv;

    /// <summary>Outline thickness for shapes and lines; 0 fills the shape.</summary>
    public float Thickness;

    /// <summary>Corner radius of a rectangle in reference pixels.</summary>
    public float Radius;

    public Vector2 From;

    public Vector2 To;

    public string? Text;

    public TextStyle Style;

    public Mesh? Mesh;

    public Material? Material;

    public Matrix4x4 World;

    public CameraView3D View;

    public RenderTexture? Target;

    /// <summary>The effect's name ("vhs", "pink", "bloom", ...) and its parameters.</summary>
    public string? Effect;

    public float[]? Parameters;

    /// <summary>When set, only the part inside this reference-screen rectangle shows (interface masks, scroll views).</summary>
    public RectF? Clip;

    /// <summary>The name of the object that drew it, for tests and debugging.</summary>
    public string? Source;
}
