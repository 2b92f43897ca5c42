using System.Numerics;
using Vantrel.Engine.Rendering;

namespace Vantrel.Content.Battle.Tower;

/// <summary>The pictures of the gallery's and the tower's battles, sized for the far battle camera (54 px a unit).</summary>
public static class TowerArt
{
    private const string Dir = "tower/";

    public static readonly Sprite Gallery = Tea.TeaArt.Battle(Dir + "gallery_arena.svg", 1920, 1080, 1920 / Tea.TeaArt.PixelsPerUnit);
    public static readonly Sprite Belfry = Tea.TeaArt.Battle(Dir + "belfry_arena.svg", 1920, 1080, 1920 / Tea.TeaArt.PixelsPerUnit);

    /// <summary>The twins stand on their feet: the pivot is the bottom centre.</summary>
    public static readonly Sprite Dazaza = Tea.TeaArt.Battle(Dir + "dazaza_body.svg", 400, 560, 4.2f, new Vector2(0.5f, 0.02f));

    public static readonly Sprite Rovizi = Tea.TeaArt.Battle(Dir + "rovizi_body.svg", 400, 560, 4.2f, new Vector2(0.5f, 0.02f));
    public static readonly Sprite Nun = Tea.TeaArt.Battle(Dir + "nun_body.svg", 600, 760, 6.6f, new Vector2(0.5f, 0.02f));

    /// <summary>Drawn pointing right; the bullets' pictures turn with their flight.</summary>
    public static readonly Sprite Quill = Tea.TeaArt.Battle(Dir + "bullet_quill.svg", 64, 24, 0.42f);

    public static readonly Sprite Rose = Tea.TeaArt.Battle(Dir + "bullet_rose.svg", 32, 32, 0.24f);
    public static readonly Sprite Bell = Tea.TeaArt.Battle(Dir + "bullet_bell.svg", 40, 40, 0.62f);
    public static readonly Sprite HunterBell = Tea.TeaArt.Battle(Dir + "bullet_hunter_bell.svg", 48, 48, 0.85f);
    public static readonly Sprite SpiralPetal = Tea.TeaArt.Battle(Dir + "bullet_spiral_petal.svg", 32, 32, 0.5f);
    public static readonly Sprite SpiralHeart = Tea.TeaArt.Battle(Dir + "bullet_spiral_heart.svg", 48, 48, 0.7f);
    /// <summary>The bosses as the chapter select's cards show them once beaten.</summary>
    public static readonly Sprite CriticsIcon = Sprite.FromArt("art/minigames/nailing_twins.svg", 900, 360);

    public static readonly Sprite NunIcon = Sprite.FromArt("art/story/characters/nun_gentle.svg", 900, 1100);
    public static readonly Sprite BadEndingGallery = Sprite.FromArt("art/story/backgrounds/bad_ending_gallery.svg", 1920, 1080);
    public static readonly Sprite BadEndingTower = Sprite.FromArt("art/story/backgrounds/bad_ending_tower.svg", 1920, 1080);
}
