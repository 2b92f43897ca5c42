namespace Vantrel.Engine.Inputs;

/// <summary>
/// Reading one axis without the sources it shares with another. Twin-stick play on a keyboard needs it: the
/// arrow keys belong to "Horizontal" for the menus and to the aiming axes in a battle, and while both are
/// read the arrows must aim, not also move. Sources compare by value, so a rebound aiming axis frees its old
/// keys for movement again.
/// </summary>
public static class InputAxes
{
    /// <summary>
    /// The axis without smoothing, as <see cref="InputSystem.GetAxisRaw"/> gives it, leaving out every source
    /// that also feeds <paramref name="except"/>. 0 for an unknown axis.
    /// </summary>
    public static float GetAxisRawExcept(this InputSystem input, string name, string except)
    {
        if (!input.Bindings.Axes.TryGetValue(name, out var axis))
            return 0;
        input.Bindings.Axes.TryGetValue(except, out var other);
        var best = 0f;
        var analogue = false;
        foreach (var s in axis.Sources)
        {
            if (other is not null && other.Sources.Contains(s))
                continue;
            analogue |= !s.Digital;
            var v = s.Read(input.Current, axis.DeadZone);
            if (MathF.Abs(v) > MathF.Abs(best))
                best = v;
        }
        return analogue ? best : MathF.Sign(best);
    }
}
