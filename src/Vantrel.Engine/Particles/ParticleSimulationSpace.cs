namespace Vantrel.Engine.Particles;

public enum ParticleSimulationSpace
{
    /// <summary>Particles move with the system's object.</summary>
    Local,

    /// <summary>Particles stay where they were emitted when the system moves (trails, hit effects).</summary>
    World,
}
