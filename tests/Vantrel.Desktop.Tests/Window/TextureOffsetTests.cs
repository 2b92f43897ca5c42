using System.Numerics;
using Vantrel.Desktop;
using Vantrel.Desktop.Rendering;
using Vantrel.Engine;
using Vantrel.Engine.Rendering;

namespace Vantrel.Desktop.Tests.Window;

/// <summary>A material's main texture offset moves the picture on a mesh; left at its default the mesh draws as before.</summary>
[Collection(WindowCollection.Name)]
public class TextureOffsetTests
{
    private static readonly ArtTexture Halves = new("art/samples/halves_red_blue.svg", 64, 64);

    // A quad filling the middle of the view, its picture half red and half blue along u.
    private static WindowCapture Shot(GameWindow window, Vector2? offset)
    {
        var material = new Material { Texture = Halves, Shader = "unlit" };
        if (offset is { } o)
            material.MainTextureOffset = o;
        return Screen.Draw(window, list =>
        {
            Screen.Clear(list, Color.Black);
            ref var cam = ref list.Add(DrawKind.Camera3D);
            cam.View = new CameraView3D(new Vector3(0, 0, -5), Vector3.Zero, Vector3.UnitY, 60, 0.1f, 100, Color.Black, true,
                Color.Black, 0, Vector3.Zero, Color.White);
            ref var m = ref list.Add(DrawKind.Mesh);
            m.Mesh = Primitives.CreateQuad(new Vector2(4, 4));
            m.Material = material;
            m.World = Matrix4x4.Identity;
            list.Add(DrawKind.End3D);
        }, frames: 4);
    }

    private static (byte R, byte G, byte B, byte A) Left(WindowCapture c) => Screen.At(c, 960 - 200, 540);

    private static (byte R, byte G, byte B, byte A) Right(WindowCapture c) => Screen.At(c, 960 + 200, 540);

    [DisplayFact]
    public void Half_a_picture_of_offset_swaps_the_halves_and_a_whole_one_brings_them_back()
    {
        using var window = Screen.Open();
        var plain = Shot(window, null);
        var half = Shot(window, new Vector2(0.5f, 0f));
        var whole = Shot(window, new Vector2(1f, 0f));

        // Red and blue sit on opposite sides, whichever way round the camera shows u.
        Assert.NotEqual(Left(plain), Right(plain));
        Assert.True(Left(plain).R > 200 || Left(plain).B > 200, $"left {Left(plain)}");
        Screen.AssertColor(Left(half), Right(plain).R, Right(plain).G, Right(plain).B, 10);
        Screen.AssertColor(Right(half), Left(plain).R, Left(plain).G, Left(plain).B, 10);
        // The picture repeats: one whole picture on is where it started.
        Screen.AssertColor(Left(whole), Left(plain).R, Left(plain).G, Left(plain).B, 10);
    }
}
