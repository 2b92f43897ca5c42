using System.Numerics;

namespace Vantrel.Engine.Inputs;

/// <summary>A finger on the screen: position and movement in reference-screen pixels (y down).</summary>
public readonly record struct Touch(int FingerId, TouchPhase Phase, Vector2 Position, Vector2 DeltaPosition);
