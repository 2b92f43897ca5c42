using Vantrel.Engine;
using Vantrel.Engine.Particles;

namespace Vantrel.Game.Battle;

/// <summary>One volley of a <see cref="ShootList"/>: its points, its bullet and one effect per point.</summary>
[Serializable]
public sealed class ShootPreset
{
    public Transform[] pivot = [];
    public SceneObject? proyectile;

    /// <summary>One per point, at least as many as <see cref="pivot"/>.</summary>
    public ParticleSystem[] particle = [];
}
