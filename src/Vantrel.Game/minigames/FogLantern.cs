using Vantrel.Engine;
using Vantrel.Engine.Physics;
using Vantrel.Engine.Rendering;
using Vantrel.Game.Presentation;

namespace Vantrel.Game.Minigames;

/// <summary>
/// A lantern lying in the maze. Taken (the walker walks into its trigger) or lit from the start, it thins the
/// fog of the main camera to <see cref="lit_density"/> over <see cref="fade_seconds"/>, so the far corridors
/// come out of the dark. Once lit it stays lit; the picture on the ground goes. The fog thinned is <see cref="eye"/>'s
/// when set, else that of the camera the walker carries, else the main camera's.
/// </summary>
public sealed class FogLantern : Behaviour
{
    public float lit_density = 0.1f;
    public float fade_seconds = 1.5f;
    public SceneObject? picture;
    public Camera? eye;
    public EventHook onLit = new();

    [NonSerialized] private float from = -1f;
    [NonSerialized] private float elapsed;

    public bool IsLit { get; private set; }

    /// <summary>Lights the lantern (once; later calls do nothing).</summary>
    public void LightUp()
    {
        if (IsLit)
            return;
        IsLit = true;
        elapsed = 0f;
        from = -1f;
        picture?.SetActive(false);
        Audio_manager.instance?.Play(MazeSounds.Chime);
        onLit.Invoke();
    }

    protected override void Update()
    {
        if (!IsLit)
            return;
        eye ??= PlayerMovement.instance?.GetComponent<FirstPersonCamera>()?.camTransform?.GetComponent<Camera>() ?? Camera.Main;
        if (eye is null)
            return;
        if (from < 0f)
            from = eye.fogDensity;
        if (elapsed >= fade_seconds && eye.fogDensity == lit_density)
            return;
        elapsed += Time.DeltaTime;
        var t = fade_seconds <= 0f ? 1f : Math.Clamp(elapsed / fade_seconds, 0f, 1f);
        eye.fogDensity = from + (lit_density - from) * t;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.CompareTag(WalkControls.PlayerTag))
            LightUp();
    }
}
