namespace Vantrel.Desktop.Rendering;

/// <summary>
/// The full-frame effects a draw list can name. Adding one is a fragment shader in Shaders/ (GLSL 330) and
/// one line here. The shader reads the frame so far as <c>texture0</c> at <c>fragTexCoord</c> and writes
/// <c>finalColor</c> (premultiplied, like the frame); it may declare <c>uniform vec2 resolution</c> (the
/// target's pixels), <c>uniform float time</c> (real seconds since start), <c>uniform float params[8]</c>
/// (the draw item's parameters laid over the defaults below) and <c>uniform vec4 effectColor</c> (the draw
/// item's colour).
/// </summary>
public static class PostEffects
{
    public const int MaxParameters = 8;

    public static readonly IReadOnlyDictionary<string, PostEffectDefinition> Table =
        new Dictionary<string, PostEffectDefinition>(StringComparer.OrdinalIgnoreCase)
        {
            ["grayscale"] = new("grayscale.fs", 1f),
            ["vignette"] = new("vignette.fs", 0.6f, 0.35f),
        };
}
