/*
 * Checks how a paper prop turns toward the main camera, and when it must keep the rotation the
 * scene gave it. Stage places an eye and a prop with a known starting rotation; a test then runs
 * frames and compares the prop's forward axis or its whole rotation. A bare headless host shows
 * the turning, while the walk world supplies the game manager that holds it off. The class joins
 * the walk world's collection so that it does not run alongside the other tests there.
 */
using System.Numerics;
using Vantrel.Engine;
using Vantrel.Engine.Hosting;
using Vantrel.Engine.Rendering;
using Vantrel.Game.Minigames;

namespace Vantrel.Game.Tests.Minigames;

[Collection(WalkWorld.Collection)]
public class BillboardTests
{
    /// <summary>
    /// An odd yaw that none of the eye positions would produce, so an unchanged rotation proves the
    /// prop was left alone.
    /// </summary>
    private static readonly Quaternion Placed = Mathf.Euler(0, 37, 0);

    private static (Camera Eye, Billboard Prop) Stage(Vector3 eyeAt, Vector3 propAt)
    {
        var eye = new SceneObject("eye") { Tag = Camera.MainCameraTag }.AddComponent<Camera>(c => c.orthographic = false);
        eye.Transform.Position = eyeAt;
        var prop = new SceneObject("paper prop").AddComponent<Billboard>();
        prop.Transform.Position = propAt;
        prop.Transform.Rotation = Placed;
        return (eye, prop);
    }

    private static void AssertForward(Vector3 expected, Transform t)
    {
        // Only the expected vector is normalized, so callers may pass a plain difference of
        // positions.
        var f = t.Forward;
        Assert.True(Vector3.Distance(Vector3.Normalize(expected), f) < 1e-3f, $"forward {f}, expected {Vector3.Normalize(expected)}");
    }

    [Theory]
    [InlineData(0f, 1f, -5f)]     // straight behind, level
    [InlineData(4f, 1f, 0f)]      // beside it
    [InlineData(-2f, 6f, -3f)]    // above and to one side: it tilts to face the eye too
    public void Without_a_game_manager_the_prop_turns_to_face_the_main_camera_each_frame(float x, float y, float z)
    {
        using var host = new HeadlessHost();
        var eyeAt = new Vector3(x, y, z);
        var (eye, prop) = Stage(eyeAt, new Vector3(0, 1, 3));
        host.RunFrames(1);
        // Forward runs from the eye through the prop, not back at the eye. For the eye at (4, 1,
        // 0) and the prop at (0, 1, 3) it is (-0.8, 0, 0.6).
        AssertForward(prop.Transform.Position - eyeAt, prop.Transform);
        // Up stays as near the world's up as facing allows: the picture never rolls.
        Assert.True(Math.Abs(Vector3.Transform(Vector3.UnitX, prop.Transform.Rotation).Y) < 1e-3f);

        // The eye moves: the next frame follows it.
        eye.Transform.Position = new Vector3(6, 1, 3);
        host.RunFrames(1);
        AssertForward(new Vector3(-6, 0, 0), prop.Transform);
    }

    [Fact]
    public void With_the_game_manager_the_prop_stays_as_the_scene_placed_it()
    {
        using var w = new WalkWorld(build: _ => Stage(new Vector3(5, 1, -5), new Vector3(0, 1, 3)));
        w.Step(3);
        var prop = Objects.FindObjectOfType<Billboard>()!;
        Assert.Equal(Placed, prop.Transform.Rotation);
    }

    [Fact]
    public void An_eye_standing_on_the_prop_or_no_main_camera_leaves_it_turned_as_it_was()
    {
        using var host = new HeadlessHost();
        var (eye, prop) = Stage(new Vector3(0, 1, 3), new Vector3(0, 1, 3));
        // Eye and prop share one position, so there is no direction to face. Normalizing that zero
        // vector would put NaN into the rotation.
        host.RunFrames(2);
        Assert.Equal(Placed, prop.Transform.Rotation);
        Assert.False(float.IsNaN(prop.Transform.Rotation.X));

        eye.SceneObject.Tag = "Untagged";
        // The eye also moves off the prop, so a direction now exists and only the missing tag can
        // explain the prop staying still.
        eye.Transform.Position = new Vector3(0, 1, -5);
        host.RunFrames(2);
        Assert.Equal(Placed, prop.Transform.Rotation);
    }
}
