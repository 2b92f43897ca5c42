using System.Numerics;
using Vantrel.Engine;
using Vantrel.Engine.Rendering;

namespace Vantrel.Content.Battle.Tower;

/// <summary>
/// How the two battles of the gallery and the tower set the boss arena: the tea party's box, pace and fear,
/// a darker clear colour, the tower's breath, and the lighter interface they were first drawn with (no bar
/// labels or early-breath note, the short controls hint, plain pause and lose panels, a smaller win line).
/// A scene adds its bosses and closes the arena when they are down.
/// </summary>
public static class TowerArena
{
    public static readonly Vector2 BoxCentre = new(0f, -4.9f);
    public const float BoxHalf = 4.2f;
    public const float PlayerSpeed = 6.5f;
    public const float StartingFear = 20f;

    /// <summary>Breath per second and fear taken off per breath, normal first, then hard; easy breathes at <see cref="EasyBreathSpeed"/>.</summary>
    public static readonly int[] BreathSpeed = [12, 8];

    public static readonly int[] BreathRecovery = [22, 16];
    public const float EasyBreathSpeed = 10f;

    /// <summary>The arena of a tower fight over <paramref name="background"/>, with a life bar for each of <paramref name="bossNames"/> (D2).</summary>
    public static BossArena.Settings Settings(Sprite background, int music, int winText, int[] bossNames) => new()
    {
        Backdrop = background,
        Music = music,
        Clear = new Color(0.1f, 0.08f, 0.15f),
        BoxCentre = BoxCentre,
        BoxHalf = BoxHalf,
        StartingFear = StartingFear,
        EasyBreathSpeed = EasyBreathSpeed,
        BreathSpeed = BreathSpeed,
        BreathRecovery = BreathRecovery,
        PlayerSpeed = PlayerSpeed,
        BossNames = bossNames,
        WonText = winText,
        WonTextSize = 46,
        BarLabels = false,
        BreathNotReadyHint = false,
        WrappedControlsHint = false,
        PlainPanels = true,
    };
}
