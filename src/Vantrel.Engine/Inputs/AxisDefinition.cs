namespace Vantrel.Engine.Inputs;

/// <summary>
/// A named axis: its sources and how digital sources ramp. GetAxis moves towards the pressed direction at
/// <see cref="Sensitivity"/> units a second, back to 0 at <see cref="Gravity"/>, and jumps to 0 first when
/// the direction reverses (snap). Analogue sources are read as they are.
/// </summary>
public sealed class AxisDefinition(string name)
{
    public string Name { get; } = name;

    public List<AxisSource> Sources { get; } = [];

    public float Sensitivity { get; set; } = 3f;

    public float Gravity { get; set; } = 3f;

    public float DeadZone { get; set; } = 0.19f;

    public bool Snap { get; set; } = true;

    public AxisDefinition With(params AxisSource[] sources)
    {
        Sources.AddRange(sources);
        return this;
    }
}
