using System.Numerics;
using Vantrel.Engine.Rendering;

namespace Vantrel.Engine.Animation;

/// <summary>
/// Keyed property curves, picture swaps and events over a length of time. Looping clips wrap; the others
/// hold their last pose. Clips are assets: every animator that plays one shares it.
/// </summary>
public sealed class AnimationClip : Asset
{
    private readonly List<CurveBinding> curves = [];
    private readonly List<SpriteBinding> sprites = [];
    private readonly List<AnimationEvent> events = [];
    private float length;

    /// <param name="name">The clip's name, for logs.</param>
    /// <param name="length">Seconds; 0 takes the time of the last key or event.</param>
    /// <param name="loop">Wrap around at the end instead of holding the last pose.</param>
    public AnimationClip(string name, float length = 0, bool loop = false)
    {
        Name = name;
        this.length = length;
        Loop = loop;
    }

    public bool Loop { get; set; }

    /// <summary>Seconds: as authored, else the time of the last key or event.</summary>
    public float Length
    {
        get
        {
            if (length > 0)
                return length;
            var l = 0f;
            foreach (var c in curves) l = MathF.Max(l, c.Curve.Duration);
            foreach (var s in sprites) l = MathF.Max(l, s.Duration);
            foreach (var e in events) l = MathF.Max(l, e.Time);
            return l;
        }
        set => length = value;
    }

    public IReadOnlyList<CurveBinding> Curves => curves;

    public IReadOnlyList<SpriteBinding> Sprites => sprites;

    /// <summary>Events in time order.</summary>
    public IReadOnlyList<AnimationEvent> Events => events;

    public AnimationClip Curve(string path, AnimatedProperty property, AnimationCurve curve)
    {
        curves.Add(new CurveBinding(path, property, curve));
        return this;
    }

    public AnimationClip Curve(string path, AnimatedProperty property, params Keyframe[] keys) =>
        Curve(path, property, new AnimationCurve(keys));

    /// <summary>A float, int or bool member of a component of the target, e.g. ("", "PlayerMovement", "canMove").</summary>
    public AnimationClip Member(string path, string componentType, string member, params Keyframe[] keys)
    {
        curves.Add(new CurveBinding(path, AnimatedProperty.Member, new AnimationCurve(keys), componentType, member));
        return this;
    }

    /// <summary>Local position on the x/y plane.</summary>
    public AnimationClip Position2D(string path, (float Time, Vector2 Value)[] keys, KeyInterpolation mode = KeyInterpolation.Linear)
    {
        Curve(path, AnimatedProperty.PositionX, Keys(keys, k => k.X, mode));
        return Curve(path, AnimatedProperty.PositionY, Keys(keys, k => k.Y, mode));
    }

    public AnimationClip Position(string path, (float Time, Vector3 Value)[] keys, KeyInterpolation mode = KeyInterpolation.Linear)
    {
        Curve(path, AnimatedProperty.PositionX, Keys(keys, k => k.X, mode));
        Curve(path, AnimatedProperty.PositionY, Keys(keys, k => k.Y, mode));
        return Curve(path, AnimatedProperty.PositionZ, Keys(keys, k => k.Z, mode));
    }

    /// <summary>The local z angle in degrees (a 2-D turn); keys run the long way if asked, 0 to 720 spins twice.</summary>
    public AnimationClip Angle(string path, (float Time, float Degrees)[] keys, KeyInterpolation mode = KeyInterpolation.Linear) =>
        Curve(path, AnimatedProperty.RotationZ, Keys(keys, k => k, mode));

    /// <summary>Local Euler angles in degrees.</summary>
    public AnimationClip Euler(string path, (float Time, Vector3 Degrees)[] keys, KeyInterpolation mode = KeyInterpolation.Linear)
    {
        Curve(path, AnimatedProperty.RotationX, Keys(keys, k => k.X, mode));
        Curve(path, AnimatedProperty.RotationY, Keys(keys, k => k.Y, mode));
        return Curve(path, AnimatedProperty.RotationZ, Keys(keys, k => k.Z, mode));
    }

    public AnimationClip Scale(string path, (float Time, Vector3 Value)[] keys, KeyInterpolation mode = KeyInterpolation.Linear)
    {
        Curve(path, AnimatedProperty.ScaleX, Keys(keys, k => k.X, mode));
        Curve(path, AnimatedProperty.ScaleY, Keys(keys, k => k.Y, mode));
        return Curve(path, AnimatedProperty.ScaleZ, Keys(keys, k => k.Z, mode));
    }

    /// <summary>The whole tint of the target's sprite renderer or graphic.</summary>
    public AnimationClip Color(string path, (float Time, Color Value)[] keys, KeyInterpolation mode = KeyInterpolation.Linear)
    {
        Curve(path, AnimatedProperty.ColorR, Keys(keys, k => k.R, mode));
        Curve(path, AnimatedProperty.ColorG, Keys(keys, k => k.G, mode));
        Curve(path, AnimatedProperty.ColorB, Keys(keys, k => k.B, mode));
        return Curve(path, AnimatedProperty.ColorA, Keys(keys, k => k.A, mode));
    }

    /// <summary>Only the alpha of the tint, leaving its colour (fades).</summary>
    public AnimationClip Alpha(string path, (float Time, float Value)[] keys, KeyInterpolation mode = KeyInterpolation.Linear) =>
        Curve(path, AnimatedProperty.ColorA, Keys(keys, k => k, mode));

    /// <summary>Switches the target object on and off at the given times.</summary>
    public AnimationClip Active(string path, params (float Time, bool Active)[] keys) =>
        Curve(path, AnimatedProperty.Active, Keys(keys, k => k ? 1f : 0f, KeyInterpolation.Step));

    public AnimationClip SpriteSwap(string path, params (float Time, Sprite? Sprite)[] keys)
    {
        sprites.Add(new SpriteBinding(path, keys.Select(k => new SpriteKey(k.Time, k.Sprite))));
        return this;
    }

    public AnimationClip Event(AnimationEvent e)
    {
        if (e.Clip is not null && e.Clip != this)
            throw new ArgumentException("The event already belongs to another clip.", nameof(e));
        e.Clip = this;
        var i = events.Count;
        while (i > 0 && events[i - 1].Time > e.Time)
            i--;
        events.Insert(i, e);
        return this;
    }

    public AnimationClip Event(float time, string functionName) => Event(new AnimationEvent(time, functionName));

    public AnimationClip Event(float time, string functionName, int argument) =>
        Event(new AnimationEvent(time, functionName) { Argument = AnimationEventArgument.Int, Int = argument, Float = argument });

    public AnimationClip Event(float time, string functionName, float argument) =>
        Event(new AnimationEvent(time, functionName) { Argument = AnimationEventArgument.Float, Float = argument, Int = (int)argument });

    public AnimationClip Event(float time, string functionName, string argument) =>
        Event(new AnimationEvent(time, functionName) { Argument = AnimationEventArgument.String, String = argument });

    public AnimationClip EventWithObject(float time, string functionName, object? argument) =>
        Event(new AnimationEvent(time, functionName) { Argument = AnimationEventArgument.Object, Object = argument });

    private static Keyframe[] Keys<T>((float Time, T Value)[] keys, Func<T, float> pick, KeyInterpolation mode) =>
        [.. keys.Select(k => new Keyframe(k.Time, pick(k.Value), mode))];
}
