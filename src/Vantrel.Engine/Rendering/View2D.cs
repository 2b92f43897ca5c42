using System.Numerics;

namespace Vantrel.Engine.Rendering;

/// <summary>
/// What a 2-D camera sees: the map from world units (y up) to screen pixels (y down) and the viewport in
/// those pixels. Screen pixels are the reference screen, or the target texture's pixels when the camera
/// draws into one.
/// </summary>
public readonly struct View2D
{
    public View2D(Camera camera, Matrix3x2 worldToScreen, float pixelsPerUnit, RectF viewport)
    {
        Camera = camera;
        WorldToScreen = worldToScreen;
        PixelsPerUnit = pixelsPerUnit;
        Viewport = viewport;
    }

    public Camera Camera { get; }

    /// <summary>Row-vector convention, as System.Numerics: <c>screen = Vector2.Transform(world, WorldToScreen)</c>.</summary>
    public Matrix3x2 WorldToScreen { get; }

    /// <summary>Screen pixels per world unit.</summary>
    public float PixelsPerUnit { get; }

    /// <summary>The part of the screen the camera draws into, in pixels.</summary>
    public RectF Viewport { get; }

    public Vector2 ToScreen(Vector2 world) => Vector2.Transform(world, WorldToScreen);

    /// <summary>The unit-square matrix of an item whose local unit square is placed by <paramref name="local"/> in an object with this world matrix.</summary>
    public Matrix3x2 ItemMatrix(in Matrix3x2 local, in Matrix4x4 world) => local * Flatten(world) * WorldToScreen;

    /// <summary>The x/y part of a 3-D world matrix: an orthographic look down the z axis.</summary>
    public static Matrix3x2 Flatten(in Matrix4x4 m) => new(m.M11, m.M12, m.M21, m.M22, m.M41, m.M42);

    /// <summary>True when the unit square placed by <paramref name="m"/> touches the viewport.</summary>
    public bool Overlaps(in Matrix3x2 m)
    {
        // The corners are origin, origin+x, origin+y and origin+x+y; their bounds are enough for culling.
        var ox = m.M31;
        var oy = m.M32;
        var minX = ox + MathF.Min(0, m.M11) + MathF.Min(0, m.M21);
        var maxX = ox + MathF.Max(0, m.M11) + MathF.Max(0, m.M21);
        var minY = oy + MathF.Min(0, m.M12) + MathF.Min(0, m.M22);
        var maxY = oy + MathF.Max(0, m.M12) + MathF.Max(0, m.M22);
        var v = Viewport;
        return maxX >= v.X && minX <= v.XMax && maxY >= v.Y && minY <= v.YMax;
    }

    /// <summary>True when a circle around a screen point touches the viewport.</summary>
    public bool Overlaps(Vector2 screenCentre, float radius)
    {
        var v = Viewport;
        return screenCentre.X + radius >= v.X && screenCentre.X - radius <= v.XMax
            && screenCentre.Y + radius >= v.Y && screenCentre.Y - radius <= v.YMax;
    }

    /// <summary>The size in pixels of the unit square placed by <paramref name="m"/>: the lengths of its sides.</summary>
    public static Vector2 SizeOf(in Matrix3x2 m) =>
        new(MathF.Sqrt(m.M11 * m.M11 + m.M12 * m.M12), MathF.Sqrt(m.M21 * m.M21 + m.M22 * m.M22));
}
