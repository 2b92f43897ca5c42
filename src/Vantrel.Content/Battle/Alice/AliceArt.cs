using Vantrel.Content.Battle.Tea;
using Vantrel.Engine;
using Vantrel.Engine.Rendering;

namespace Vantrel.Content.Battle.Alice;

/// <summary>The pictures of the Alice battle, sized for the boss camera (54 reference pixels a unit), and her two looks.</summary>
public static class AliceArt
{
    public static readonly Sprite Backdrop = TeaArt.Battle("alice/arena_street.svg", 1920, 1080, 1920 / TeaArt.PixelsPerUnit);
    public static readonly Sprite Body = TeaArt.Battle("alice/alice_body.svg", 600, 700, 6.4f, new System.Numerics.Vector2(0.5f, 10f / 700f));
    public static readonly Sprite Mask = TeaArt.Battle("alice/alice_mask.svg", 260, 300, 1.7f);
    public static readonly Sprite Figure = TeaArt.Battle("alice/alice_figure.svg", 200, 280, 2.2f);
    public static readonly Sprite Butterfly = TeaArt.Battle("alice/butterfly_red.svg", 64, 64, 1.0f);
    public static readonly Sprite Glass = TeaArt.Battle("alice/bullet_glass.svg", 32, 32, 0.55f);
    public static readonly Sprite Banner = Sprite.FromArt("art/battle/alice/banner_glass.svg", 900, 140);
    public static readonly Sprite BadEnding = Sprite.FromArt("art/story/backgrounds/bad_ending_alice.svg", 1920, 1080);

    /// <summary>The chapter select's picture of Alice once beaten.</summary>
    public static readonly Sprite Icon = Sprite.FromArt("art/story/characters/alice_neutral.svg", 512, 512);

    /// <summary>Her resting look: every piece as drawn.</summary>
    public static Material Normal() => new() { Name = "alice normal", Color = Color.White };

    /// <summary>The madness look of her dress, hair and figures: a feverish rose over everything.</summary>
    public static Material Madness() => new() { Name = "alice madness", Color = new Color(1f, 0.52f, 0.62f) };

    /// <summary>The madness look of her mask: the cracks split open and glow.</summary>
    public static Material MadMask() => new()
    {
        Name = "alice mad mask",
        Texture = new ArtTexture("art/battle/alice/alice_mask_mad.svg", 260, 300),
    };
}
