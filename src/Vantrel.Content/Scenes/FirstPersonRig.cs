using System.Numerics;
using Vantrel.Content.Audio;
using Vantrel.Engine;
using Vantrel.Engine.Audio;
using Vantrel.Engine.Physics;
using Vantrel.Engine.Rendering;
using Vantrel.Engine.UI;
using Vantrel.Game.Minigames;

namespace Vantrel.Content.Scenes;

/// <summary>
/// The body every first-person walk starts from (the hedge maze, the Looking Street): a walker tagged "Player"
/// on a capsule mover with looping footsteps, and its eye, the main camera, drawing before the interface with
/// the walk's fog, turned by the look controls. The scene adds the walk itself (speeds, joystick) and what
/// else the walker carries.
/// </summary>
public static class FirstPersonRig
{
    public const float EyeHeight = 0.65f;

    /// <summary>The walker's body at <paramref name="at"/>, turned by <paramref name="yaw"/> degrees; its camera sees <paramref name="far"/> units into <paramref name="fog"/>.</summary>
    public static (SceneObject Body, AudioSource Steps) Body(Vector3 at, float yaw, Color fog, float fogDensity, float far, int depth)
    {
        var o = new SceneObject("Walker") { Tag = WalkControls.PlayerTag };
        o.Transform.Position = at;
        o.Transform.Rotation = Mathf.Euler(0, yaw, 0);
        o.AddComponent<CharacterMover>(c =>
        {
            c.radius = 0.32f;
            c.height = 1.6f;
        });
        var steps = o.AddComponent<AudioSource>(s =>
        {
            s.clip = SoundLibrary.Effect(36);
            s.loop = true;
            s.volume = 0.5f;
        });
        var eye = new SceneObject("WalkerCamera", o.Transform) { Tag = Camera.MainCameraTag };
        eye.Transform.LocalPosition = new Vector3(0, EyeHeight, 0);
        eye.AddComponent<Camera>(c =>
        {
            c.orthographic = false;
            c.fieldOfView = 68f;
            c.near = 0.05f;
            c.far = far;
            c.depth = depth;
            c.clearFlags = CameraClearFlags.SolidColor;
            c.backgroundColor = fog;
            c.fogColor = fog;
            c.fogDensity = fogDensity;
        });
        o.AddComponent<FirstPersonCamera>(f =>
        {
            f.camTransform = eye.Transform;
            f.stickScale = 20f;
        });
        return (o, steps);
    }

    /// <summary>The walk on <paramref name="body"/> at <paramref name="speed"/>, with the on-screen joystick wired when there is one.</summary>
    public static PlayerMovement Walk(SceneObject body, AudioSource steps, float speed, RectTransform? back, RectTransform? knob)
    {
        var walker = body.AddComponent<PlayerMovement>(p =>
        {
            p.aso = steps;
            p.moveSpeed = speed;
            p.moveSpeedKeyboard = speed;
            p.gravity = 20f;
            p.distance_ray = 0.7f;
            p.joyBack = back;
            p.joyStick = knob;
        });
        if (back is not null)
        {
            var relay = back.SceneObject.AddComponent<PressRelay>();
            relay.onDown.Add(walker, static w => w.JoyStart());
            relay.onUp.Add(walker, static w => w.JoyEnd());
        }
        return walker;
    }
}
