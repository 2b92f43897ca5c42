namespace Vantrel.Engine.Inputs;

/// <summary>One contribution to a named axis.</summary>
public abstract record AxisSource
{
    /// <summary>True for digital sources (keys, pad buttons), which GetAxis smooths.</summary>
    internal abstract bool Digital { get; }

    internal abstract float Read(InputFrame f, float deadZone);
}

/// <summary>Two keys: negative and positive.</summary>
public sealed record KeyAxis(Key Negative, Key Positive) : AxisSource
{
    internal override bool Digital => true;

    internal override float Read(InputFrame f, float deadZone) =>
        (f.Keys.Contains(Positive) ? 1f : 0f) - (f.Keys.Contains(Negative) ? 1f : 0f);
}

/// <summary>Two pad buttons (the d-pad): negative and positive.</summary>
public sealed record GamepadButtonAxis(GamepadButton Negative, GamepadButton Positive) : AxisSource
{
    internal override bool Digital => true;

    internal override float Read(InputFrame f, float deadZone)
    {
        var v = 0f;
        foreach (var g in f.Gamepads)
            v += (g.Buttons.Contains(Positive) ? 1f : 0f) - (g.Buttons.Contains(Negative) ? 1f : 0f);
        return Math.Clamp(v, -1f, 1f);
    }
}

/// <summary>A stick or trigger axis, with the dead zone applied and rescaled so it still reaches 1.</summary>
public sealed record GamepadAxisSource(GamepadAxis Axis, bool Invert = false) : AxisSource
{
    internal override bool Digital => false;

    internal override float Read(InputFrame f, float deadZone)
    {
        var best = 0f;
        foreach (var g in f.Gamepads)
        {
            var v = g[Axis];
            if (MathF.Abs(v) > MathF.Abs(best))
                best = v;
        }
        var mag = MathF.Abs(best);
        if (mag <= deadZone)
            return 0f;
        var scaled = Math.Clamp((mag - deadZone) / (1f - deadZone), 0f, 1f) * MathF.Sign(best);
        return Invert ? -scaled : scaled;
    }
}

/// <summary>Mouse movement this frame, in reference pixels times the scale (x right, y up).</summary>
public sealed record MouseAxis(bool Vertical, float Scale = 0.1f) : AxisSource
{
    internal override bool Digital => false;

    internal override float Read(InputFrame f, float deadZone) =>
        (Vertical ? -f.MouseDelta.Y : f.MouseDelta.X) * Scale;
}

/// <summary>The mouse wheel.</summary>
public sealed record MouseWheelAxis(float Scale = 1f) : AxisSource
{
    internal override bool Digital => false;

    internal override float Read(InputFrame f, float deadZone) => f.MouseWheel * Scale;
}
