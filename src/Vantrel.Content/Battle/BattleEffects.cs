/*
 * Builds one-shot particle bursts from a colour, a count and three upper limits. Burst makes the
 * scene object and Author fills in its particle system, deriving the random spread of lifetime,
 * speed and size from the single values given. Author can also be applied to a particle system
 * that already exists.
 */
using System.Numerics;
using Vantrel.Engine;
using Vantrel.Engine.Animation;
using Vantrel.Engine.Particles;
using Vantrel.Engine.Rendering;

namespace Vantrel.Content.Battle;

/// <summary>The particle bursts of a battle: petals when Tavione is hurt, cream petals where a shot lands, splashes and big bursts for enemies.</summary>
public static class BattleEffects
{
    public static readonly Color Rose = Color.FromBytes(0xd7, 0x67, 0x7f);
    public static readonly Color Cream = Color.FromBytes(0xf4, 0xe9, 0xcf);
    public static readonly Color Amber = Color.FromBytes(0xf6, 0xcd, 0x8c);
    public static readonly Color Teal = Color.FromBytes(0x3f, 0x7f, 0x7a);

    private static readonly AnimationCurve Shrink = AnimationCurve.Linear(0, 1, 1, 0.2f);

    /// <summary>A one-shot burst that stays put and restarts on every Play.</summary>
    public static ParticleSystem Burst(string name, Transform? parent, Color color, int count, float speed, float size, float life = 0.5f, bool playOnAwake = false)
    {
        var o = new SceneObject(name, parent);
        return o.AddComponent<ParticleSystem>(p => Author(p, color, count, speed, size, life, playOnAwake));
    }

    public static void Author(ParticleSystem p, Color color, int count, float speed, float size, float life, bool playOnAwake)
    {
        p.playOnAwake = playOnAwake;
        p.looping = false;
        p.duration = life;
        p.rateOverTime = 0;
        p.bursts = [new ParticleBurst(0, count)];
        // The upper end equals the duration set above, so a particle born at time 0 is gone when
        // the system's run ends. A life of 0.5 gives lifetimes from 0.3 to 0.5 seconds.
        p.startLifetime = new FloatRange(life * 0.6f, life);
        p.startSpeed = new FloatRange(speed * 0.5f, speed);
        p.startSize = new FloatRange(size * 0.6f, size);
        p.startRotation = new FloatRange(0, 360);
        p.rotationSpeed = new FloatRange(-180, 180);
        p.startColor = color;
        p.startColorTo = Color.Lerp(color, Color.White, 0.35f);
        p.shape = ParticleShape.Circle(0.1f);
        p.sizeOverLifetime = Shrink;
        p.colorOverLifetime = Gradient.FadeOut(Color.White);
        // Leaves room for four bursts' worth of live particles: a count of 14 gives a cap of 56.
        p.maxParticles = count * 4;
        p.sortingLayer = SortingLayers.Foreground;
    }
}
