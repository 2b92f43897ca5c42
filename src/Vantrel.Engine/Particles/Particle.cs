using System.Numerics;

namespace Vantrel.Engine.Particles;

/// <summary>One live particle: where it is (world or local space, as the system simulates), how it moves, how old it is.</summary>
public struct Particle
{
    public Vector3 Position;

    public Vector3 Velocity;

    /// <summary>Seconds since it was emitted.</summary>
    public float Age;

    public float Lifetime;

    /// <summary>Diameter in world units at emission, before size over lifetime and the system's scale.</summary>
    public float StartSize;

    /// <summary>Degrees about the view axis.</summary>
    public float Rotation;

    public float AngularVelocity;

    public Color StartColor;

    /// <summary>0 when emitted, 1 when it dies.</summary>
    public readonly float NormalizedAge => Lifetime > 0 ? Math.Clamp(Age / Lifetime, 0, 1) : 1;
}
