using Vantrel.Engine.Rendering;

namespace Vantrel.Content.Scenes.Chapter5;

/// <summary>The pictures of the Looking Street: textures of its meshes and the paper cut-outs standing in it.</summary>
public static class StreetArt
{
    public static readonly ArtTexture HouseFront = new("art/street/house_front.svg", 256, 256);
    public static readonly ArtTexture HouseSide = new("art/street/house_side.svg", 256, 256);
    public static readonly ArtTexture Cobbles = new("art/street/cobbles.svg", 256, 256);
    public static readonly ArtTexture Roof = new("art/street/roof.svg", 256, 256);

    /// <summary>Cut-outs: 160 reference pixels to a world unit, standing on their lower edge.</summary>
    private static Sprite Standing(string file, int w, int h, float ppu = 160f) =>
        Sprite.FromArt("art/street/" + file, w, h, ppu, new System.Numerics.Vector2(0.5f, 0f));

    public static readonly Sprite Mirror = Standing("mirror.svg", 256, 384, 128f);
    public static readonly Sprite BigMirror = Standing("mirror.svg", 256, 384, 48f);
    public static readonly Sprite Alice = Standing("alice_paper.svg", 256, 512);
    public static readonly Sprite Dazaza = Standing("twin_left.svg", 256, 512);
    public static readonly Sprite Rovizi = Standing("twin_right.svg", 256, 512);
    public static readonly Sprite Plush = Standing("plush_rabbit.svg", 128, 160, 220f);
}
