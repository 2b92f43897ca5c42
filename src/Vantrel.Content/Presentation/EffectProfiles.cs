using Vantrel.Engine;
using Vantrel.Engine.Rendering;

namespace Vantrel.Content.Presentation;

/// <summary>
/// The screen-effects profiles a camera's volume can hold (shown while the player has screen effects on).
/// Each is bloom, vignette, colour grading and a light chromatic aberration, in that order, tuned for a
/// mood. Parameters, in the backend's order:
/// bloom (threshold, intensity, radius in pixels at 1080 lines), vignette (strength, start),
/// color_grading (exposure in stops, contrast, saturation, warmth -1..1, tint -1..1; colour = filter),
/// chromatic_aberration (offset at the edges as a fraction of the width).
/// </summary>
public static class EffectProfiles
{
    /// <summary>The everyday look: soft glow on lamps and highlights, warm paper tones, dark corners.</summary>
    public static PostProcessProfile Default { get; } = new("default",
        new PostEffectSettings("bloom", 0.82f, 0.90f, 18f),
        new PostEffectSettings("vignette", 0.42f, 0.38f),
        new PostEffectSettings("color_grading", 0.05f, 1.07f, 1.08f, 0.10f, 0.02f),
        new PostEffectSettings("chromatic_aberration", 0.0016f));

    /// <summary>Dreams and happy memories: more glow, warmer and lighter, gentle corners.</summary>
    public static PostProcessProfile Dream { get; } = new("dream",
        new PostEffectSettings("bloom", 0.72f, 1.10f, 26f),
        new PostEffectSettings("vignette", 0.30f, 0.45f),
        new PostEffectSettings("color_grading", 0.12f, 0.96f, 1.12f, 0.22f, 0.06f),
        new PostEffectSettings("chromatic_aberration", 0.0012f));

    /// <summary>Dread (battles, bad endings): cold and drained, heavy corners, the edges split a little more.</summary>
    public static PostProcessProfile Dread { get; } = new("dread",
        new PostEffectSettings("bloom", 0.88f, 0.60f, 12f),
        new PostEffectSettings("vignette", 0.62f, 0.28f),
        new PostEffectSettings("color_grading", -0.08f, 1.16f, 0.72f, -0.18f, -0.03f) { color = new Color(0.96f, 0.94f, 1f) },
        new PostEffectSettings("chromatic_aberration", 0.0030f));

    public static IReadOnlyList<PostProcessProfile> All { get; } = [Default, Dream, Dread];
}
