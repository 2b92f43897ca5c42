namespace Vantrel.Engine.Particles;

/// <summary>
/// The emission shape. <see cref="Planar"/> keeps a cone, point or sphere on the x/y plane, as 2-D effects
/// want; 3-D effects clear it. <see cref="Arc"/> limits a circle to part of the turn, counter-clockwise from +x.
/// </summary>
public readonly record struct ParticleShape(
    ParticleShapeType Type,
    float Angle = 25f,
    float Radius = 1f,
    float Arc = 360f,
    bool EdgeOnly = false,
    bool Planar = true)
{
    public static ParticleShape Point(bool planar = true) => new(ParticleShapeType.Point, Planar: planar);

    public static ParticleShape Cone(float angle, float radius, bool planar = true) => new(ParticleShapeType.Cone, angle, radius, Planar: planar);

    public static ParticleShape Circle(float radius, float arc = 360f, bool edgeOnly = false) =>
        new(ParticleShapeType.Circle, Radius: radius, Arc: arc, EdgeOnly: edgeOnly);

    public static ParticleShape Sphere(float radius, bool edgeOnly = false, bool planar = false) =>
        new(ParticleShapeType.Sphere, Radius: radius, EdgeOnly: edgeOnly, Planar: planar);
}
