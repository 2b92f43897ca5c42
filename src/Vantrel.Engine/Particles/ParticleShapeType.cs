namespace Vantrel.Engine.Particles;

/// <summary>Where particles start and which way they fly, in the system's local space.</summary>
public enum ParticleShapeType
{
    /// <summary>From the centre in any direction.</summary>
    Point,

    /// <summary>Along the local +y axis, spread up to the shape's angle, from across its radius.</summary>
    Cone,

    /// <summary>From inside a circle of the shape's radius (or its edge) in the x/y plane, flying outward.</summary>
    Circle,

    /// <summary>From inside a sphere of the shape's radius, flying outward.</summary>
    Sphere,
}
