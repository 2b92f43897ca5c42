using System.Numerics;
using Vantrel.Engine.Rendering;

namespace Vantrel.Content.Scenes.Chapter10;

/// <summary>
/// The lantern market's street as meshes. It runs along z from <see cref="Near"/> to <see cref="Far"/>: stalls
/// with striped awnings on the left (−x), a low rail on the right, and beyond the rail the paper tram's chalk
/// track and the far side's fronts. The sky above is one big sheet of the lantern river.
/// </summary>
public static class MarketGeometry
{
    public const float HalfWidth = 3f;
    public const float Near = -3f;
    public const float Far = 52f;

    /// <summary>Where the tram runs, beyond the rail, and where the far fronts stand.</summary>
    public const float TrackX = 5f;

    public const float FarSideX = 8f;

    public const float StallHeight = 3.4f;
    public const float StallLength = 4f;
    public const float SkyHeight = 16f;

    public static Mesh Ground() => Build("cobbles", b =>
        b.Quad(new(-HalfWidth - 1, 0, Near), new(FarSideX, 0, Near), new(FarSideX, 0, Far), new(-HalfWidth - 1, 0, Far), Vector3.UnitY,
            (FarSideX + HalfWidth + 1) / 2.5f, (Far - Near) / 2.5f));

    /// <summary>The stall fronts on the left, one picture to a stall, facing the street.</summary>
    public static Mesh Stalls() => Build("stalls", b =>
        b.Quad(new(-HalfWidth, 0, Near), new(-HalfWidth, 0, Far), new(-HalfWidth, StallHeight, Far), new(-HalfWidth, StallHeight, Near), Vector3.UnitX,
            (Far - Near) / StallLength, 1f));

    /// <summary>The awnings over the stalls, sloping down towards the street; the stripes run across the street.</summary>
    public static Mesh Awnings() => Build("awnings", b =>
        b.Quad(new(-HalfWidth, StallHeight, Near), new(-HalfWidth, StallHeight, Far), new(-HalfWidth + 1.5f, StallHeight - 0.6f, Far), new(-HalfWidth + 1.5f, StallHeight - 0.6f, Near),
            Vector3.Normalize(new Vector3(0.4f, -1f, 0)), (Far - Near) / 2f, 1f));

    /// <summary>The low rail between the street and the tram, seen from the street.</summary>
    public static Mesh Rail() => Build("rail", b =>
        b.Quad(new(HalfWidth, 0, Near), new(HalfWidth, 0, Far), new(HalfWidth, 0.9f, Far), new(HalfWidth, 0.9f, Near), -Vector3.UnitX,
            (Far - Near) / 4f, 1f));

    /// <summary>The fronts across the tram track, and the walls that close both ends of the street.</summary>
    public static Mesh FarSide() => Build("far side", b =>
    {
        b.Quad(new(FarSideX, 0, Near), new(FarSideX, 0, Far), new(FarSideX, 6f, Far), new(FarSideX, 6f, Near), -Vector3.UnitX, (Far - Near) / 6f, 1f);
        foreach (var (z, facing) in new[] { (Far, -1f), (Near, 1f) })
            b.Quad(new(-HalfWidth - 1, 0, z), new(FarSideX, 0, z), new(FarSideX, 6f, z), new(-HalfWidth - 1, 6f, z), new Vector3(0, 0, facing), (FarSideX + HalfWidth + 1) / 6f, 1f);
    });

    /// <summary>The tram's two chalk rails on the cobbles.</summary>
    public static Mesh Track() => Build("track", b =>
    {
        foreach (var x in new[] { TrackX - 0.7f, TrackX + 0.7f })
            b.Quad(new(x - 0.05f, 0.01f, Near), new(x + 0.05f, 0.01f, Near), new(x + 0.05f, 0.01f, Far), new(x - 0.05f, 0.01f, Far), Vector3.UnitY, 1f, 1f);
    });

    /// <summary>The sky: one wide sheet of the lantern river over the whole market, seen from below.</summary>
    public static Mesh Sky() => Build("lantern river", b =>
        b.Quad(new(-40, SkyHeight, Near - 40), new(40, SkyHeight, Near - 40), new(40, SkyHeight, Far + 40), new(-40, SkyHeight, Far + 40), -Vector3.UnitY,
            9f, 12f));

    private static Mesh Build(string name, Action<MeshBuilder> author)
    {
        var b = new MeshBuilder();
        author(b);
        return b.Build(name);
    }
}
