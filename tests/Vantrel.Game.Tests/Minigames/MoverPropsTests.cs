using System.Numerics;
using Vantrel.Engine;
using Vantrel.Engine.Hosting;
using Vantrel.Engine.Rendering;
using Vantrel.Game.Minigames;

namespace Vantrel.Game.Tests.Minigames;

/// <summary>The passing traffic and the scrolling picture: the loop's wrap at its far end, and the offset following game time.</summary>
public class MoverPropsTests
{
    // A quarter of a second a frame: steps that are exact in floating point, so "just at" and "just past" mean what they say.
    private static HeadlessHost Host() => new() { DefaultFrameRate = 4 };

    [Theory]
    [InlineData(238f, 4f, 239f)] // lands exactly on the end: stays
    [InlineData(238.5f, 4f, -18f)] // lands a half past it: back to the start in the same frame
    [InlineData(-18f, 4f, -17f)]
    [InlineData(239f, 0f, 239f)]
    [InlineData(-18f, -4f, -19f)] // driven backwards it never wraps at the near end
    public void The_bus_moves_along_z_and_wraps_only_past_its_end(float z, float speed, float expected)
    {
        using var host = Host();
        var bus = new SceneObject("tram");
        bus.Transform.Position = new Vector3(3f, 1.5f, z);
        bus.AddComponent<BusMovement>(b => b.speed = speed);

        host.Step();

        Assert.Equal(new Vector3(3f, 1.5f, expected), bus.Transform.Position);
    }

    [Fact]
    public void The_bus_keeps_its_own_bounds_and_stands_still_while_game_time_is_paused()
    {
        using var host = Host();
        var bus = new SceneObject("tram");
        bus.Transform.Position = new Vector3(0, 0, 9f);
        bus.AddComponent<BusMovement>(b =>
        {
            b.speed = 8f;
            b.min_z = -30f;
            b.max_z = 10f;
        });

        host.Step();
        Assert.Equal(-30f, bus.Transform.Position.Z);
        Time.TimeScale = 0f;
        host.RunFrames(5);
        Assert.Equal(-30f, bus.Transform.Position.Z);
    }

    private static (MeshRenderer Renderer, Material Shared) Scrolled(float x, float y)
    {
        var shared = new Material { Name = "awning" };
        var o = new SceneObject("awning");
        o.AddComponent<MeshFilter>(f => f.mesh = Primitives.Quad);
        var r = o.AddComponent<MeshRenderer>(m => m.material = shared);
        o.AddComponent<ScrollTexture>(s =>
        {
            s.scrollX = x;
            s.scrollY = y;
        });
        return (r, shared);
    }

    [Fact]
    public void The_offset_is_game_time_times_the_speeds_on_a_material_of_its_own()
    {
        using var host = Host();
        var (scrolled, shared) = Scrolled(0.5f, 0.25f);
        var eye = new SceneObject("eye");
        eye.Transform.Position = new Vector3(0, 0, -5);
        eye.AddComponent<Camera>(c => c.orthographic = false);
        var still = new SceneObject("still awning");
        still.AddComponent<MeshFilter>(f => f.mesh = Primitives.Quad);
        var other = still.AddComponent<MeshRenderer>(m => m.material = shared);

        host.RunFrames(3);

        var t = host.World.Clock.TimeAsDouble;
        Assert.Equal(0.75, t);
        Assert.Equal(new Vector2(0.375f, 0.1875f), scrolled.material!.MainTextureOffset);
        Assert.Equal("awning", scrolled.material.Name);
        // The authored material, and every renderer still wearing it, keeps its picture where it was.
        Assert.NotSame(shared, scrolled.material);
        Assert.Same(shared, other.material);
        Assert.Equal(Vector2.Zero, shared.MainTextureOffset);
        // And the draw list carries the scrolled material, which is what the window draws.
        Assert.Contains(host.Backend.OfKind(DrawKind.Mesh), i => i.Source == "awning" && i.Material?.MainTextureOffset == new Vector2(0.375f, 0.1875f));
    }

    [Fact]
    public void A_pause_holds_the_picture_and_a_long_session_keeps_the_offset_within_one_picture()
    {
        using var host = Host();
        var (r, _) = Scrolled(1000.3f, -0.5f);

        host.RunFrames(41);
        var held = r.material!.MainTextureOffset;
        Time.TimeScale = 0f;
        host.RunFrames(8);
        Assert.Equal(held, r.material.MainTextureOffset);

        // Ten seconds in at a thousand pictures a second: the same look as the raw offset, but within [0, 1).
        var t = host.World.Clock.TimeAsDouble;
        Assert.Equal(10.25, t);
        var raw = new Vector2d(t * 1000.3f, t * -0.5f);
        Assert.InRange(held.X, 0f, 1f - 1e-7f);
        Assert.InRange(held.Y, 0f, 1f - 1e-7f);
        Assert.Equal(raw.X - Math.Floor(raw.X), held.X, 4);
        Assert.Equal(0.875, held.Y, 6);
    }

    [Fact]
    public void A_renderer_added_after_it_and_without_a_material_is_given_a_plain_one_that_scrolls()
    {
        using var host = Host();
        // The scroll comes first and the renderer after it, as a scene may add them.
        var o = new SceneObject("bare");
        o.AddComponent<ScrollTexture>();
        o.AddComponent<MeshFilter>(f => f.mesh = Primitives.Quad);
        var r = o.AddComponent<MeshRenderer>();

        host.Step();

        Assert.NotNull(r.material);
        Assert.Equal("lit", r.material!.Shader);
        Assert.Equal(new Vector2(0.125f, 0.125f), r.material.MainTextureOffset);
    }

    private readonly record struct Vector2d(double X, double Y);
}
