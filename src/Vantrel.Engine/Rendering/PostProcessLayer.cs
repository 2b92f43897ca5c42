namespace Vantrel.Engine.Rendering;

/// <summary>
/// Sits on a camera's object and applies the current <see cref="PostProcessVolume"/>'s effects to the frame
/// once the cameras and canvases have drawn (the screen-effects phase), in the profile's order. Disabling the
/// layer, or the volume, leaves the picture untouched. One layer per frame is the intended use: two enabled
/// layers would apply the effects twice.
/// </summary>
public sealed class PostProcessLayer : Behaviour, IDrawSource
{
    /// <summary>Order among other screen-effect sources; the camera's depth is a good value.</summary>
    public int order;

    public int DrawPhase => DrawPhases.ScreenEffects;

    public int DrawOrder => order;

    public void Draw(DrawList list, World world)
    {
        if (PostProcessVolumes.Of(world).Current is not { profile: { } profile } volume)
            return;
        foreach (var s in profile.settings)
            s.AddTo(list, volume.Name);
    }
}
