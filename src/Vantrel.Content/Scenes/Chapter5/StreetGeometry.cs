using System.Numerics;
using Vantrel.Engine.Rendering;

namespace Vantrel.Content.Scenes.Chapter5;

/// <summary>
/// The Looking Street as meshes: the cobbles, two rows of leaning paper house fronts and the mirrors hung on
/// them. The street runs along z. Its main stretch repeats every <see cref="Period"/> units, so the fold
/// that carries the walker back by a whole number of periods cannot be seen; behind the big mirror at the
/// start lies the short stretch that leads to the square, drawn with other fronts.
/// </summary>
public static class StreetGeometry
{
    public const float HalfWidth = 3f;

    /// <summary>One house front along the street.</summary>
    public const float HouseLength = 5f;

    /// <summary>The houses' pattern repeats every two fronts.</summary>
    public const float Period = 2 * HouseLength;

    /// <summary>Where the street begins (the square's far wall) and ends (beyond the fold).</summary>
    public const float Near = -22f;

    public const float Far = 58f;

    /// <summary>The big mirror across the street, just behind the start.</summary>
    public const float MirrorZ = -2f;

    public const float TextureSpan = 2.5f;

    public static Mesh Ground() => Build("cobbles", b =>
        b.Quad(new(-HalfWidth - 1, 0, Near), new(HalfWidth + 1, 0, Near), new(HalfWidth + 1, 0, Far), new(-HalfWidth - 1, 0, Far), Vector3.UnitY,
            (2 * HalfWidth + 2) / TextureSpan, (Far - Near) / TextureSpan));

    /// <summary>Height of the front at <paramref name="i"/> (counted from <see cref="Near"/>): two heights, alternating.</summary>
    public static float HouseHeight(int i) => i % 2 == 0 ? 6.5f : 5.2f;

    /// <summary>
    /// House fronts on both sides between <paramref name="from"/> and <paramref name="to"/>: each leans a little
    /// towards or away from the street, so the street reads crooked, and the lean alternates with the height.
    /// </summary>
    public static Mesh Fronts(float from, float to, string name) => Build(name, b =>
    {
        var i = 0;
        for (var z = from; z < to - 0.01f; z += HouseLength, i++)
        {
            var h = HouseHeight(i);
            var lean = i % 2 == 0 ? 0.35f : -0.25f;
            foreach (var side in new[] { -1f, 1f })
            {
                var x = side * HalfWidth;
                var top = side * (HalfWidth - lean);
                var normal = new Vector3(-side, 0, 0);
                b.Quad(new(x, 0, z), new(x, 0, z + HouseLength), new(top, h, z + HouseLength), new(top, h, z), normal,
                    HouseLength / TextureSpan, h / TextureSpan);
                // A gable of roof above each front, leaning back from the street.
                b.Quad(new(top, h, z), new(top, h, z + HouseLength), new(top + side * 1.6f, h + 1.4f, z + HouseLength), new(top + side * 1.6f, h + 1.4f, z), Vector3.Normalize(normal + Vector3.UnitY),
                    HouseLength / TextureSpan, 1f);
            }
        }
    });

    /// <summary>A wall across the street at <paramref name="z"/>, facing <paramref name="facing"/> (+1 towards +z).</summary>
    public static Mesh EndWall(float z, float facing, string name) => Build(name, b =>
        b.Quad(new(-HalfWidth - 1, 0, z), new(HalfWidth + 1, 0, z), new(HalfWidth + 1, 7f, z), new(-HalfWidth - 1, 7f, z), new Vector3(0, 0, facing),
            (2 * HalfWidth + 2) / TextureSpan, 7f / TextureSpan));

    private static Mesh Build(string name, Action<MeshBuilder> author)
    {
        var b = new MeshBuilder();
        author(b);
        return b.Build(name);
    }
}
