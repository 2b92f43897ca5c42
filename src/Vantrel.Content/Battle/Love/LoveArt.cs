/*
 * Loads the battle's sprites once, as static fields. Art hands a file from the love folder to
 * TeaArt.Battle with its pixel size and its width in world units, while the sign, the bad ending
 * and the icon go straight to Sprite.FromArt with pixel sizes alone.
 */
using System.Numerics;
using Vantrel.Content.Battle.Tea;
using Vantrel.Engine.Rendering;

namespace Vantrel.Content.Battle.Love;

/// <summary>The pictures of the Love battle, drawn for the same camera as the tea party (54 px a world unit).</summary>
public static class LoveArt
{
    private static Sprite Art(string file, int w, int h, float worldWidth, Vector2? pivot = null) =>
        TeaArt.Battle("love/" + file, w, h, worldWidth, pivot);

    public static readonly Sprite Backdrop = Art("fair_arena.svg", 1920, 1080, 1920 / TeaArt.PixelsPerUnit);
    /// <summary>
    /// The pivot sits 10 px up the 700 px picture, so the knight is placed by its base, not its
    /// middle.
    /// </summary>
    public static readonly Sprite Knight = Art("love_knight.svg", 600, 700, 6.6f, new Vector2(0.5f, 10f / 700f));
    /// <summary>
    /// LoveBattleScene.PhaseOne divides by this 9.5 to scale the ring to its circle, so change both
    /// together.
    /// </summary>
    public static readonly Sprite SwordRing = Art("sword_ring.svg", 900, 900, 9.5f);
    public static readonly Sprite Heart = Art("bullet_heart.svg", 32, 32, 0.55f);
    public static readonly Sprite LineHeart = Art("bullet_heart_line.svg", 32, 32, 0.5f);
    public static readonly Sprite Arrow = Art("bullet_arrow.svg", 64, 32, 0.95f);
    public static readonly Sprite RedFlower = Art("flower_red.svg", 48, 48, 0.7f);
    public static readonly Sprite BlueFlower = Art("flower_blue.svg", 48, 48, 0.7f);
    public static readonly Sprite StandingHeart = Art("heart_standing.svg", 48, 48, 0.62f);
    public static readonly Sprite Sword = Art("sword.svg", 128, 32, 1.2f);
    /// <summary>
    /// One unit wide, so the scale that LoveBattleScene.Ring sets is the width in world units.
    /// </summary>
    public static readonly Sprite RingWarning = Art("ring_warning.svg", 128, 128, 1f);
    public static readonly Sprite ReversedSign = Sprite.FromArt("art/battle/love/reversed_sign.svg", 600, 140);
    public static readonly Sprite BadEnding = Sprite.FromArt("art/story/backgrounds/bad_ending_love.svg", 1920, 1080);

    /// <summary>Love on the chapter select's card.</summary>
    public static readonly Sprite Icon = Sprite.FromArt("art/story/characters/love_neutral.svg", 900, 1100);
}
