using Vantrel.Engine;
using Vantrel.Engine.Animation;
using Vantrel.Engine.Rendering;
using Vantrel.Game.Core;
using Vantrel.Game.Menus;

namespace Vantrel.Game.Presentation;

/// <summary>
/// The interface camera of a scene. When the scene starts it hands itself to the filter canvas, so the
/// filters follow the player from scene to scene, and applies the screen-effects setting (bool flag 6) to
/// its post-processing. It also plays the camera shake.
/// </summary>
public sealed class CameraUI : Behaviour
{
    public const string ShakeState = "camera_shake";

    private static readonly PerWorld<CameraUI> Live = new();

    /// <summary>The camera of the current scene; null once its scene is gone.</summary>
    public static CameraUI? instance => Live.Get();

    /// <summary>The volume whose profile holds the camera's screen effects.</summary>
    public PostProcessVolume? ppl;

    /// <summary>The camera's post-processing layer; taken from the camera's own object when not authored.</summary>
    public PostProcessLayer? ppla;

    protected override void Awake() => Live.Set(this);

    protected override void Start()
    {
        if (VHS_Canvas.instance is { } filters && GetComponent<Camera>() is { } cam)
            filters.SetCameraCanvas(cam);
        CheckPostPros();
    }

    /// <summary>Screen effects show exactly when bool flag 6 is set; without a manager they stay as authored.</summary>
    public void CheckPostPros()
    {
        if (Game_Manager.instance is not { } gm)
            return;
        // One accessibility switch puts every screen effect out, whatever the display settings say.
        var on = gm.eventos[FlagIndex.PostProcessing].done && !Menus.Accessibility.EffectsOff;
        if (ppl is not null)
            ppl.Enabled = on;
        ppla ??= GetComponent<PostProcessLayer>();
        if (ppla is not null)
            ppla.Enabled = on;
    }

    /// <summary>Gives the volume another set of screen effects.</summary>
    public void SetNewPostProccess(PostProcessProfile np)
    {
        if (ppl is not null)
            ppl.profile = np;
    }

    /// <summary>Shakes the camera on the desktop only; phones and tablets stay still.</summary>
    public void CallShake()
    {
        if (Game_Manager.instance?.platform is plataforma.windows or plataforma.macos)
            Shake();
    }

    /// <summary>Shakes the camera on every platform.</summary>
    public void CallShakeBoth() => Shake();

    private void Shake()
    {
        if (GetComponent<Animator>() is not { } anim)
            return;
        anim.Play(ShakeState, -1, 0f);
        Debug.Log("camera shake called");
    }
}
