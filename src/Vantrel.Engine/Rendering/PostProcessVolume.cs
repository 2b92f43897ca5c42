namespace Vantrel.Engine.Rendering;

/// <summary>
/// Holds the screen effects of a scene as a profile. A volume shows only through a camera's
/// <see cref="PostProcessLayer"/>, and only while both are enabled; when several volumes are enabled the one
/// with the highest <see cref="priority"/> is shown (the last enabled among equals). Volumes are global: they
/// apply to the whole frame wherever they sit.
/// </summary>
public sealed class PostProcessVolume : Behaviour
{
    public PostProcessProfile? profile;

    public float priority;

    internal override void EngineEnable()
    {
        if (World is { } w)
            PostProcessVolumes.Of(w).Add(this);
    }

    internal override void EngineDisable()
    {
        if (World is { } w)
            PostProcessVolumes.Of(w).Remove(this);
    }
}
