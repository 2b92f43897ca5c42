namespace Vantrel.Engine.Animation;

/// <summary>
/// One float curve of a clip and what it drives: the object at <see cref="Path"/> below the animated one
/// ("" for the animated object itself, "Body/Arm" for a grandchild) and the property.
/// </summary>
public sealed class CurveBinding
{
    public CurveBinding(string path, AnimatedProperty property, AnimationCurve curve, string? componentType = null, string? member = null)
    {
        if (property == AnimatedProperty.Member && (string.IsNullOrEmpty(componentType) || string.IsNullOrEmpty(member)))
            throw new ArgumentException("A member curve needs the component's type name and the member's name.");
        Path = path;
        Property = property;
        Curve = curve;
        ComponentType = componentType;
        Member = member;
    }

    public string Path { get; }

    public AnimatedProperty Property { get; }

    public AnimationCurve Curve { get; }

    /// <summary>For <see cref="AnimatedProperty.Member"/>: the component's type name (short or full).</summary>
    public string? ComponentType { get; }

    /// <summary>
    /// For <see cref="AnimatedProperty.Member"/>: a public field or property of type float, int, bool or double,
    /// or one axis of a vector member ("anchoredPosition.y" of a RectTransform, for scrolling credits).
    /// </summary>
    public string? Member { get; }
}
