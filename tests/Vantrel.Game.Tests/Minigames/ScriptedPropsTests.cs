using System.Numerics;
using Vantrel.Engine;
using Vantrel.Engine.Hosting;
using Vantrel.Game.Minigames;

namespace Vantrel.Game.Tests.Minigames;

/// <summary>The small props scenes hang on pictures: the conveyor strip, the card on a wire, the shrinking letter.</summary>
public class ScriptedPropsTests
{
    private static float Angle(Transform t) => MathF.Atan2(2 * (t.LocalRotation.W * t.LocalRotation.Z), 1 - 2 * t.LocalRotation.Z * t.LocalRotation.Z) * 180f / MathF.PI;

    [Theory]
    [InlineData(1f, 1f)]
    [InlineData(2.5f, 2f)]
    [InlineData(0f, 1f)]
    public void A_strip_slides_down_at_its_speed_and_keeps_its_x_and_z(float speed, float seconds)
    {
        using var host = new HeadlessHost();
        var o = new SceneObject("letter");
        o.Transform.Position = new Vector3(3f, 4f, 2f);
        o.AddComponent<CintaMovement>(c => c.speed = speed);
        var frames = (int)MathF.Round(seconds / host.FrameDelta);

        host.RunFrames(frames);

        var p = o.Transform.Position;
        Assert.Equal(4f - speed * frames * host.FrameDelta, p.Y, 0.0001f);
        Assert.Equal((3f, 2f), (p.X, p.Z));
    }

    [Fact]
    public void A_strip_on_a_turned_parent_still_slides_down_the_screen_and_stops_while_paused()
    {
        using var host = new HeadlessHost();
        var rack = new SceneObject("rack");
        rack.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2);
        rack.Transform.LocalScale = new Vector3(2f, 2f, 1f);
        var o = new SceneObject("letter", rack.Transform);
        o.AddComponent<CintaMovement>(c => c.speed = 1f);

        host.RunFrames(60);
        var p = o.Transform.Position;
        // World −y, not the parent's own down (which points along world x here) nor twice as far for its scale.
        Assert.Equal(0f, p.X, 0.001f);
        Assert.Equal(-60 * host.FrameDelta, p.Y, 0.001f);

        host.World.Clock.TimeScale = 0f;
        host.RunSeconds(1f);
        Assert.Equal(p, o.Transform.Position);
    }

    private static RotatorCard Card(float left, float right, float y = 1.5f, float speed = 1f, float speedRot = 1f, float startX = 0f)
    {
        var o = new SceneObject("postcard");
        o.Transform.LocalPosition = new Vector3(startX, y, 0.5f);
        return o.AddComponent<RotatorCard>(c =>
        {
            c.x_movement = new Vector2(left, right);
            c.speed = speed;
            c.speed_rot = speedRot;
        });
    }

    [Fact]
    public void A_card_heads_for_the_left_end_first_then_shuttles_between_both_on_its_own_line()
    {
        using var host = new HeadlessHost();
        var card = Card(-2f, 2f, speed: 2f);
        Assert.Equal((new Vector2(-2f, 1.5f), new Vector2(2f, 1.5f)), (card.x_f1, card.x_f2));
        Assert.Equal(card.x_f1, card.current);

        var xs = new List<float>();
        for (var f = 0; f < 600; f++)
        {
            host.Step();
            var p = card.Transform.LocalPosition;
            xs.Add(p.X);
            // On the wire: its y is the line it was hung on, z is flattened, and it never passes an end.
            Assert.Equal(1.5f, p.Y, 0.0001f);
            Assert.Equal(0f, p.Z);
            Assert.InRange(p.X, -2f, 2f);
        }
        // Ten seconds at 2 units a second: 1.9 to the first turn (0.1 short of the end), then 3.8 a trip, so it
        // turns back five times: at 0.95 s, 2.85 s, 4.75 s, 6.65 s and 8.55 s.
        Assert.Equal(10f, 600 * host.FrameDelta, 0.001f);
        Assert.Contains(xs, x => x < -1.85f);
        Assert.Contains(xs, x => x > 1.85f);
        var turns = xs.Zip(xs.Skip(1), (a, b) => MathF.Sign(b - a)).Where(d => d != 0).ToList();
        Assert.Equal(5, turns.Zip(turns.Skip(1), (a, b) => a != b).Count(c => c));
    }

    [Fact]
    public void A_card_turns_back_within_a_tenth_of_an_end_and_spins_while_it_goes()
    {
        using var host = new HeadlessHost();
        var card = Card(-1f, 1f, speed: 0.5f, speedRot: 45f, startX: -0.95f);
        host.Step();
        // Already within 0.1 of the left end: it turns for the right one without moving.
        Assert.Equal(card.x_f2, card.current);
        Assert.Equal(-0.95f, card.Transform.LocalPosition.X, 0.0001f);

        host.RunSeconds(1f);
        Assert.Equal(-0.95f + 0.5f, card.Transform.LocalPosition.X, 0.03f);
        Assert.Equal(45f * (1f + host.FrameDelta), Angle(card.Transform), 0.5f);
    }

    [Fact]
    public void A_card_with_equal_ends_stays_there_and_switches_target_every_frame()
    {
        using var host = new HeadlessHost();
        var card = Card(0.5f, 0.5f, startX: 0.5f);
        var targets = new List<Vector2>();
        for (var f = 0; f < 4; f++)
        {
            host.Step();
            targets.Add(card.current);
            Assert.Equal(new Vector2(0.5f, 1.5f), card.Transform.LocalPosition2D);
        }
        // x_f1 and x_f2 are equal, so "the other end" is the same point: it stays, flipping its target each frame.
        Assert.All(targets, t => Assert.Equal(new Vector2(0.5f, 1.5f), t));
    }

    [Theory]
    [InlineData(0.8f, 1, 0.8f)]
    [InlineData(0.8f, 3, 0.512f)]
    [InlineData(0.5f, 2, 0.25f)]
    public void Each_push_shrinks_the_letter_on_every_axis_and_leaves_it_where_it_is(float factor, int pushes, float scale)
    {
        using var host = new HeadlessHost();
        var o = new SceneObject("letter");
        o.Transform.LocalPosition = new Vector3(1f, 2f, 0f);
        o.Transform.LocalScale = new Vector3(2f, 1f, 1f);
        var letter = o.AddComponent<ReduceObject>(r => r.speed_reduce = factor);
        for (var i = 0; i < pushes; i++)
            letter.Reduce();

        var s = o.Transform.LocalScale;
        Assert.Equal(2f * scale, s.X, 0.0001f);
        Assert.Equal(scale, s.Y, 0.0001f);
        Assert.Equal(scale, s.Z, 0.0001f);
        Assert.Equal(new Vector3(1f, 2f, 0f), o.Transform.LocalPosition);
    }

    [Fact]
    public void The_props_start_with_their_authored_defaults()
    {
        using var host = new HeadlessHost();
        var o = new SceneObject("props");
        Assert.Equal(1f, o.AddComponent<CintaMovement>().speed);
        Assert.Equal(0.8f, o.AddComponent<ReduceObject>().speed_reduce);
        var card = o.AddComponent<RotatorCard>();
        Assert.Equal((1f, 1f), (card.speed, card.speed_rot));
    }
}
