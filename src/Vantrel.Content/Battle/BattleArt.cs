using System.Numerics;
using Vantrel.Engine.Rendering;

namespace Vantrel.Content.Battle;

/// <summary>
/// The pictures of the battles, each made once and shared by every object that shows it, so that thousands
/// of bullets of one kind draw from one picture (one batch). Battle scenes use 100 pixels a world unit; the
/// player's figure and its skins are drawn a little larger (75).
/// </summary>
public static class BattleArt
{
    public const float PixelsPerUnit = 100f;
    public const float FigurePixelsPerUnit = 75f;

    private static Sprite Art(string file, int w, int h, float ppu = PixelsPerUnit, Vector2? pivot = null) =>
        Sprite.FromArt("art/battle/" + file, w, h, ppu, pivot);

    public static readonly Sprite Background = Art("arena_background.svg", 1920, 1080);
    public static readonly Sprite BoxFrame = Art("battle_box_frame.svg", 600, 600);
    public static readonly Sprite FearBar = Art("fear_bar_frame.svg", 600, 60);
    public static readonly Sprite BreathBar = Art("breath_bar_frame.svg", 600, 60);
    public static readonly Sprite TavioneCalm = Art("tavione_fear_calm.svg", 256, 256);
    public static readonly Sprite TavioneWorried = Art("tavione_fear_worried.svg", 256, 256);
    public static readonly Sprite TavionePanic = Art("tavione_fear_panic.svg", 256, 256);

    public static readonly Sprite Skin0 = Art("skin_0.svg", 64, 64, FigurePixelsPerUnit);
    public static readonly Sprite Skin1 = Art("skin_1.svg", 64, 64, FigurePixelsPerUnit);
    public static readonly Sprite Skin2 = Art("skin_2.svg", 64, 64, FigurePixelsPerUnit);
    public static readonly Sprite Skin3 = Art("skin_3.svg", 64, 64, FigurePixelsPerUnit);

    public static readonly Sprite ShotFlower = Art("player_shot_flower.svg", 32, 32);
    public static readonly Sprite ShotPetal = Art("player_shot_petal.svg", 32, 32);

    public static readonly Sprite TeaDrop = Art("bullet_tea_drop.svg", 32, 32);
    public static readonly Sprite Cup = Art("bullet_cup.svg", 48, 48);
    public static readonly Sprite Sugar = Art("bullet_sugar.svg", 32, 32);
    public static readonly Sprite Knife = Art("bullet_knife.svg", 64, 32);
    public static readonly Sprite Flask = Art("bullet_flask.svg", 48, 48);
    public static readonly Sprite Ring = Art("bullet_ring.svg", 48, 48);

    public static readonly Sprite Lantern = Art("enemy_shooter.svg", 128, 128);

    /// <summary>The Hostess stands on her hem: pivot at the bottom centre (300, 690 of 600 x 700).</summary>
    public static readonly Sprite Hostess = Art("hostess_body.svg", 600, 700, PixelsPerUnit, new Vector2(0.5f, 10f / 700f));
}
