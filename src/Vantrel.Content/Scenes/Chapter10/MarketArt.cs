using System.Numerics;
using Vantrel.Engine.Rendering;

namespace Vantrel.Content.Scenes.Chapter10;

/// <summary>The pictures of the lantern market: the walk's textures and cut-outs, and the chapter's badge.</summary>
public static class MarketArt
{
    public static readonly ArtTexture StallFront = new("art/market/stall_front.svg", 256, 256);
    public static readonly ArtTexture Awning = new("art/market/awning.svg", 256, 128);
    public static readonly ArtTexture FarFront = new("art/market/far_front.svg", 256, 256);
    public static readonly ArtTexture Rail = new("art/market/rail.svg", 256, 64);

    /// <summary>The lantern river, a tile that repeats across the sky and scrolls.</summary>
    public static readonly ArtTexture LanternRiver = new("art/market/lantern_river.svg", 512, 512);

    /// <summary>Cut-outs: 160 reference pixels to a world unit, standing on their lower edge.</summary>
    private static Sprite Standing(string file, int w, int h, float ppu = 160f) =>
        Sprite.FromArt("art/market/" + file, w, h, ppu, new Vector2(0.5f, 0f));

    public static readonly Sprite Tram = Standing("paper_tram.svg", 1024, 512, 120f);
    public static readonly Sprite BlueLanterns = Standing("lanterns_blue.svg", 256, 256);
    public static readonly Sprite GoldLanterns = Standing("lanterns_gold.svg", 256, 256);
    public static readonly Sprite Wick = Standing("wick_paper.svg", 256, 512);

    /// <summary>The little lantern from the gate, which follows Tavione down the street when she told it something.</summary>
    public static readonly Sprite LittleLantern = Sprite.FromArt("art/market/little_lantern.svg", 128, 160, 420f);

    /// <summary>A string of lanterns hung across the street, seen from below.</summary>
    public static readonly Sprite LanternString = Sprite.FromArt("art/market/lantern_string.svg", 512, 128, 80f, new Vector2(0.5f, 1f));

    public static Sprite Icon { get; } = Sprite.FromArt("art/ui/chapter_icons/ch10_lantern_market.svg", 256, 256);
}
