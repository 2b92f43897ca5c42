using System.Numerics;
using Vantrel.Engine;
using Vantrel.Engine.Animation;
using Vantrel.Engine.Rendering;
using Vantrel.Game.Presentation;

namespace Vantrel.Content.Presentation;

/// <summary>
/// A scene's interface camera, as authored: an orthographic camera tagged as the main camera, with the
/// screen-effects volume (the <see cref="EffectProfiles.Default"/> profile) and layer that
/// <see cref="CameraUI"/> switches with the player's setting, and an animator whose "camera_shake" state
/// jolts it. The camera sits at the origin of a rig placed where the scene wants its view, so the shake's
/// keys are small offsets that end where they began, whatever the scene.
/// </summary>
public static class InterfaceCameraTemplate
{
    public const float ShakeSeconds = 0.42f;

    /// <summary>Drawn before any other camera: it clears the frame and draws the scene's world, under everything else.</summary>
    public const int Depth = -10;

    /// <summary>A quick jolt that dies away: offsets in world units (about 100 pixels each) and a slight roll.</summary>
    public static AnimationClip Shake { get; } = new AnimationClip(CameraUI.ShakeState, ShakeSeconds)
        .Position2D("",
        [
            (0f, Vector2.Zero),
            (0.04f, new Vector2(0.16f, -0.10f)),
            (0.09f, new Vector2(-0.14f, 0.11f)),
            (0.14f, new Vector2(0.11f, 0.08f)),
            (0.19f, new Vector2(-0.09f, -0.08f)),
            (0.25f, new Vector2(0.06f, 0.05f)),
            (0.31f, new Vector2(-0.04f, 0.03f)),
            (0.37f, new Vector2(0.02f, -0.015f)),
            (ShakeSeconds, Vector2.Zero),
        ])
        .Angle("", [(0f, 0f), (0.05f, 0.7f), (0.12f, -0.6f), (0.2f, 0.35f), (0.3f, -0.15f), (ShakeSeconds, 0f)]);

    public static AnimatorController ShakeStates { get; } = BuildStates();

    private static readonly Lazy<SceneObject> Prototype = new(Build);

    public static SceneObject Template => Prototype.Value;

    /// <summary>Creates the rig and its camera at <paramref name="position"/>; returns the camera's <see cref="CameraUI"/>.</summary>
    public static CameraUI Spawn(Vector3? position = null, Color? background = null)
    {
        var rig = World.Current.Instantiate(Template);
        rig.Transform.Position = position ?? new Vector3(0, 0, -10);
        var cameraUi = rig.GetComponentInChildren<CameraUI>()!;
        if (background is { } c)
            cameraUi.GetComponent<Camera>()!.backgroundColor = c;
        return cameraUi;
    }

    private static AnimatorController BuildStates()
    {
        var states = new AnimatorController("interface camera");
        states.AddState("still", null);
        states.AddState(CameraUI.ShakeState, Shake);
        states.DefaultState = "still";
        return states;
    }

    private static SceneObject Build()
    {
        var rig = SceneObject.CreateTemplate("CameraRig");
        var o = SceneObject.CreateTemplate("InterfaceCamera", rig.Transform);
        o.Tag = Camera.MainCameraTag;
        o.AddComponent<Camera>(c =>
        {
            c.orthographic = true;
            c.orthographicSize = 5f;
            c.clearFlags = CameraClearFlags.SolidColor;
            c.backgroundColor = TransitionTemplate.Ink;
            c.depth = Depth;
        });
        var volume = o.AddComponent<PostProcessVolume>(v => v.profile = EffectProfiles.Default);
        var layer = o.AddComponent<PostProcessLayer>();
        o.AddComponent<Animator>(a => a.controller = ShakeStates);
        o.AddComponent<CameraUI>(c =>
        {
            c.ppl = volume;
            c.ppla = layer;
        });
        return rig;
    }
}
