using System.Numerics;

namespace Vantrel.Engine.Rendering;

/// <summary>What a perspective camera sees, for renderers that face it (sprites, particles) or sort by distance.</summary>
public readonly struct View3D
{
    public View3D(Camera camera, Vector3 position, Quaternion rotation)
    {
        Camera = camera;
        Position = position;
        Rotation = rotation;
    }

    public Camera Camera { get; }

    public Vector3 Position { get; }

    public Quaternion Rotation { get; }

    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);

    /// <summary>Distance along the view direction: larger is farther.</summary>
    public float Depth(Vector3 world) => Vector3.Dot(world - Position, Forward);
}
