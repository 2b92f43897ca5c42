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
            ["vhs"] = new("vhs.fs", 1f, 2.2f, 5f, 1f),
            ["pink"] = new("pink.fs", 0.85f),
            ["purple"] = new("purple.fs", 0.85f),
            ["noise"] = new("noise.fs", 0.13f, 1.6f),
            ["scanlines"] = new("scanlines.fs", 0.45f, 4f),
            ["bloom"] = new("bloom.fs", 0.82f, 0.9f, 18f),
            ["color_grading"] = new("color_grading.fs", 0f, 1f, 1f, 0f, 0f),
            ["chromatic_aberration"] = new("chromatic_aberration.fs", 0.0016f),
        };
}
