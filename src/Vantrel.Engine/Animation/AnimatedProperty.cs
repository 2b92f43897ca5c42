namespace Vantrel.Engine.Animation;

/// <summary>What a float curve of a clip drives on its target object.</summary>
public enum AnimatedProperty
{
    PositionX,
    PositionY,
    PositionZ,

    /// <summary>Local Euler angles in degrees; a 2-D object turns with <see cref="RotationZ"/>.</summary>
    RotationX,
    RotationY,
    RotationZ,

    ScaleX,
    ScaleY,
    ScaleZ,

    /// <summary>The tint of the object's first <see cref="IColorTarget"/> (a sprite renderer, a graphic).</summary>
    ColorR,
    ColorG,
    ColorB,
    ColorA,

    /// <summary>The object's active flag: above 0.5 is active. Keys of this are best stepped.</summary>
    Active,

    /// <summary>A public field or property of a component, named by the binding (numbers and flags).</summary>
    Member,
}
