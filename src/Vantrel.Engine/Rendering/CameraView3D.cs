using System.Numerics;

namespace Vantrel.Engine.Rendering;

/// <summary>A perspective view for a 3-D pass, with its clear colour, fog and a single directional light.</summary>
public readonly record struct CameraView3D(
    Vector3 Position,
    Vector3 Target,
    Vector3 Up,
    float FieldOfViewY,
    float Near,
    float Far,
    Color ClearColor,
    bool ClearsColor,
    Color FogColor,
    float FogDensity,
    Vector3 LightDirection,
    Color AmbientColor);
