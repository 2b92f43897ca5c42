using Vantrel.Engine;
using Vantrel.Engine.Particles;

namespace Vantrel.Game.Battle;

/// <summary>Points on a ring, where its attack enters, and its effect.</summary>
[Serializable]
public sealed class CircleShape
{
    public Transform[] points = [];
    public Transform? enter;
    public ParticleSystem? effects;
}
