/*
 * Loads the pictures of the battle and its panels as shared static sprites, which the scene, the
 * bullet templates and the interface helpers read. Pictures that stand in the world go through
 * Battle, which turns a wanted width in world units into pixels per unit; panels, buttons and bars
 * are loaded without a width, because the layout sizes them. Battle takes no height: it follows
 * from the picture's proportions.
 */
using System.Numerics;
using Vantrel.Engine.Rendering;

namespace Vantrel.Content.Battle.Tea;

/// <summary>The pictures of the tea party, sized for its camera: 54 reference pixels to a world unit.</summary>
public static class TeaArt
{
    /// <summary>Reference pixels per world unit of the battle camera (half height 10 units).</summary>
    public const float PixelsPerUnit = 54f;

    /// <summary>A battle picture drawn <paramref name="worldWidth"/> units wide.</summary>
    public static Sprite Battle(string file, int w, int h, float worldWidth, Vector2? pivot = null) =>
        Sprite.FromArt("art/battle/" + file, w, h, w / worldWidth, pivot);

    /// <summary>
    /// The width divides out to 54 pixels per unit again, so the picture covers about 35.6 by 20
    /// units, the full height of a camera with half height 10.
    /// </summary>
    public static readonly Sprite Background = Battle("arena_background.svg", 1920, 1080, 1920 / PixelsPerUnit);
    /// <summary>
    /// 600 pixels over 6.4 units is 93.75 pixels per unit, which makes her about 7.5 units tall.
    /// </summary>
    public static readonly Sprite Hostess = Battle("hostess_body.svg", 600, 700, 6.4f, new Vector2(0.5f, 10f / 700f));
    public static readonly Sprite Table = Battle("tea/tea_table.svg", 1200, 260, 13f);
    /// <summary>
    /// The box is 8.4 units wide, twice BoxHalf. The extra 12/600 of that gives 8.568, so the frame
    /// reaches 0.084 past the box on each side. A change to BoxHalf has to be repeated here.
    /// </summary>
    public static readonly Sprite BoxFrame = Battle("battle_box_frame.svg", 600, 600, 8.4f + 12f * 8.4f / 600f);
    public static readonly Sprite Player = Battle("player_heart.svg", 64, 64, 0.85f);
    public static readonly Sprite Flower = Battle("player_shot_flower.svg", 32, 32, 0.55f);
    public static readonly Sprite TeaDrop = Battle("bullet_tea_drop.svg", 32, 32, 0.62f);
    public static readonly Sprite Pill = Battle("bullet_pill.svg", 32, 32, 0.5f);
    public static readonly Sprite Cup = Battle("bullet_cup.svg", 48, 48, 0.6f);
    public static readonly Sprite FlaskGlass = Battle("bullet_flask.svg", 48, 48, 0.9f);
    public static readonly Sprite Ring = Battle("bullet_ring.svg", 48, 48, 0.62f);
    public static readonly Sprite Knife = Battle("bullet_knife.svg", 64, 32, 1.0f);
    public static readonly Sprite Sugar = Battle("bullet_sugar.svg", 32, 32, 0.45f);

    /// <summary>
    /// The shard template is drawn with element 0, while the flask is given the whole array.
    /// </summary>
    public static readonly Sprite[] Shards =
    [
        Battle("bullet_shard.svg", 32, 32, 0.5f),
        Battle("tea/shard_sliver.svg", 32, 32, 0.5f),
        Battle("tea/shard_chip.svg", 32, 32, 0.5f),
    ];

    public static readonly Sprite Banner = Sprite.FromArt("art/battle/tea/banner_ribbon.svg", 900, 140);
    public static readonly Sprite FearFrame = Sprite.FromArt("art/battle/fear_bar_frame.svg", 600, 60);
    public static readonly Sprite BreathFrame = Sprite.FromArt("art/battle/breath_bar_frame.svg", 600, 60);
    public static readonly Sprite Panel = Sprite.FromArt("art/ui/panel.svg", 1200, 800);
    public static readonly Sprite Button = Sprite.FromArt("art/ui/button.svg", 520, 110);
    public static readonly Sprite ButtonSelected = Sprite.FromArt("art/ui/button_selected.svg", 520, 110);
    public static readonly Sprite ButtonDisabled = Sprite.FromArt("art/ui/button_disabled.svg", 520, 110);
    public static readonly Sprite BadEnding = Sprite.FromArt("art/story/backgrounds/bad_ending_tea.svg", 1920, 1080);
    public static readonly Sprite DialogueBox = Sprite.FromArt("art/ui/dialogue_box.svg", 1700, 300);

    public static readonly Sprite[] TavioneFear =
    [
        Sprite.FromArt("art/battle/tavione_fear_panic.svg", 256, 256),
        Sprite.FromArt("art/battle/tavione_fear_worried.svg", 256, 256),
        Sprite.FromArt("art/battle/tavione_fear_calm.svg", 256, 256),
    ];
}
