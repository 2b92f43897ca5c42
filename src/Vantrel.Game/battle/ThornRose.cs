using System.Numerics;
using Vantrel.Engine;
using Vantrel.Engine.Physics;
using Vantrel.Engine.Rendering;

namespace Vantrel.Game.Battle;

/// <summary>
/// An obstacle that grows where it was sown: a pale bud for <see cref="bud_seconds"/>, harmless and a warning
/// of where it stands; then open and thorny (its <see cref="hazard"/> hurts on contact) for
/// <see cref="sharp_seconds"/>; then it withers and is gone. It counts real time, like the sower that plants
/// it while the game is paused, so a long pause never leaves a garden waiting for the player.
/// </summary>
public sealed class ThornRose : Behaviour
{
    public HazardObject? hazard;
    public Collider2D? thorns;

    /// <summary>The picture that grows and fades.</summary>
    public SpriteRenderer? picture;

    public float bud_seconds = 1.1f;
    public float sharp_seconds = 6f;
    public float wither_seconds = 0.6f;

    /// <summary>The bud's size against the open flower's, and its tint.</summary>
    public float bud_scale = 0.45f;

    public Color bud_colour = new(1f, 1f, 1f, 0.45f);

    [NonSerialized] private float age;

    /// <summary>Seconds of real time since it was sown.</summary>
    public float Age => age;

    /// <summary>Open and able to hurt.</summary>
    public bool Sharp => age >= bud_seconds && age < bud_seconds + sharp_seconds;

    protected override void Awake() => Show();

    protected override void Update()
    {
        age += Time.UnscaledDeltaTime;
        if (age >= bud_seconds + sharp_seconds + wither_seconds)
        {
            Objects.Destroy(SceneObject);
            return;
        }
        Show();
    }

    private void Show()
    {
        var sharp = Sharp;
        if (hazard is not null)
            hazard.vivo = sharp;
        if (thorns is not null)
            thorns.Enabled = sharp;
        if (picture is null)
            return;
        float grown, alpha;
        if (age < bud_seconds)
        {
            // The bud swells a little as it gets ready, so the moment it opens is never a surprise.
            var t = age / bud_seconds;
            grown = bud_scale * (0.8f + 0.2f * t);
            alpha = bud_colour.A;
        }
        else if (sharp)
        {
            var t = MathF.Min(1f, (age - bud_seconds) / 0.15f);
            grown = bud_scale + (1f - bud_scale) * t;
            alpha = 1f;
        }
        else
        {
            var t = MathF.Min(1f, (age - bud_seconds - sharp_seconds) / wither_seconds);
            grown = 1f - 0.3f * t;
            alpha = 1f - t;
        }
        picture.Transform.LocalScale = new Vector3(grown, grown, 1f);
        var tint = age < bud_seconds ? bud_colour : Color.White;
        picture.color = new Color(tint.R, tint.G, tint.B, alpha);
    }
}
