using Vantrel.Game.Core;

namespace Vantrel.Game.Menus;

/// <summary>
/// The reading, motion, assist, input and voice settings of the accessibility page, kept in the progress
/// record (appended entries, so older saves load with every one at its default) and read from it wherever
/// they apply, so a change shows at once in every scene. Out-of-range values read as the nearest allowed one.
/// Assist settings never block the story, the endings or the achievements: nothing else reads them.
/// </summary>
public static class Accessibility
{
    // Bool flags.
    public const int FlashesOffFlag = 275;
    public const int EffectsOffFlag = 276;
    public const int HeadBobOffFlag = 277;
    public const int AutoFireFlag = 278;
    public const int ShowHitAreaFlag = 279;
    public const int HighContrastBulletsFlag = 280;
    public const int ToggleAimFlag = 281;
    public const int AutoBreatheFlag = 282;
    public const int FreeMouseLookFlag = 283;
    public const int SelfVoicingFlag = 284;
    public const int LegibleFontFlag = 285;

    // Int values.
    public const int TextSizeInt = 32;
    public const int ShakeInt = 33;
    public const int GameSpeedInt = 34;
    public const int FearGainInt = 35;
    public const int LineSpacingInt = 36;
    public const int FieldOfViewInt = 37;

    // Float values.
    public const int BoxOpacityFloat = 3;

    /// <summary>Dialogue text sizes: the font scale of each step (the box grows with it).</summary>
    public static readonly float[] TextScales = [1f, 1.2f, 1.45f, 1.75f];

    /// <summary>Line spacing steps.</summary>
    public static readonly float[] LineSpacings = [1f, 1.25f, 1.5f];

    /// <summary>Screen shake: 0 full, 1 reduced (a third), 2 off.</summary>
    public static readonly float[] ShakeScales = [1f, 0.35f, 0f];

    /// <summary>Fear gain steps, in percent of a hit's fear.</summary>
    public static readonly int[] FearGains = [100, 50, 25, 0];

    public const int MinGameSpeed = 50;
    public const int MaxGameSpeed = 100;
    public const int MinFieldOfView = 60;
    public const int MaxFieldOfView = 110;
    public const int DefaultFieldOfView = 75;

    private static Game_Manager? Gm => Game_Manager.instance;

    private static bool Flag(int i) => Gm is { } gm && i < gm.eventos.Count && gm.eventos[i].done;

    private static int Int(int i, int fallback) => Gm is { } gm && i < gm.eventos_int.Count ? gm.eventos_int[i].value : fallback;

    public static int TextSizeStep => Math.Clamp(Int(TextSizeInt, 0), 0, TextScales.Length - 1);

    public static float TextScale => TextScales[TextSizeStep];

    public static int LineSpacingStep => Math.Clamp(Int(LineSpacingInt, 0), 0, LineSpacings.Length - 1);

    public static float LineSpacing => LineSpacings[LineSpacingStep];

    /// <summary>The dialogue box's background opacity, 0.4 to 1.</summary>
    public static float BoxOpacity
    {
        get
        {
            var v = Gm is { } gm && BoxOpacityFloat < gm.eventos_float.Count ? gm.eventos_float[BoxOpacityFloat].value : 1f;
            return float.IsFinite(v) ? Math.Clamp(v, 0.4f, 1f) : 1f;
        }
    }

    public static bool LegibleFont => Flag(LegibleFontFlag);

    public static int ShakeStep => Math.Clamp(Int(ShakeInt, 0), 0, ShakeScales.Length - 1);

    /// <summary>How much of a camera shake is played: 1, about a third, or none.</summary>
    public static float ShakeScale => ShakeScales[ShakeStep];

    public static bool FlashesOff => Flag(FlashesOffFlag);

    /// <summary>The retro filters and the screen effects, all off by one switch.</summary>
    public static bool EffectsOff => Flag(EffectsOffFlag);

    public static bool HeadBobOff => Flag(HeadBobOffFlag);

    public static int FieldOfView
    {
        get
        {
            var v = Int(FieldOfViewInt, DefaultFieldOfView);
            return v == 0 ? DefaultFieldOfView : Math.Clamp(v, MinFieldOfView, MaxFieldOfView);
        }
    }

    /// <summary>Battle and maze speed in percent, 50 to 100 in steps of 10.</summary>
    /// <summary>The field of view once the player has chosen one (a scene keeps its own until then).</summary>
    public static int? FieldOfViewChosen => Int(FieldOfViewInt, 0) == 0 ? null : FieldOfView;

    public static int GameSpeed
    {
        get
        {
            var v = Int(GameSpeedInt, MaxGameSpeed);
            return v == 0 ? MaxGameSpeed : Math.Clamp(v / 10 * 10, MinGameSpeed, MaxGameSpeed);
        }
    }

    public static int FearGainStep => Math.Clamp(Int(FearGainInt, 0), 0, FearGains.Length - 1);

    /// <summary>Percent of a hit's fear that reaches the meter.</summary>
    public static int FearGain => FearGains[FearGainStep];

    public static bool AutoFire => Flag(AutoFireFlag);

    public static bool ShowHitArea => Flag(ShowHitAreaFlag);

    public static bool HighContrastBullets => Flag(HighContrastBulletsFlag);

    /// <summary>Aiming at the pointer starts with one click and stops with the next, instead of while held.</summary>
    public static bool ToggleAim => Flag(ToggleAimFlag);

    /// <summary>A full breath bar is used at once, without a press.</summary>
    public static bool AutoBreathe => Flag(AutoBreatheFlag);

    /// <summary>In 3-D scenes the mouse looks around without a button held.</summary>
    public static bool FreeMouseLook => Flag(FreeMouseLookFlag);

    public static bool SelfVoicing => Flag(SelfVoicingFlag);

    /// <summary>Whether any battle assist is on, for the line on the battle screen.</summary>
    public static bool AssistOn => GameSpeed < MaxGameSpeed || FearGain < 100 || AutoFire || AutoBreathe || ShowHitArea;

    /// <summary>The fear a hit of <paramref name="damage"/> adds with the fear-gain assist.</summary>
    public static int ScaleFear(int damage) => damage <= 0 ? damage : (int)MathF.Round(damage * FearGain / 100f, MidpointRounding.AwayFromZero);

    /// <summary>The time scale a battle or the maze runs at.</summary>
    public static float TimeScale => GameSpeed / 100f;

    // ---- Shakes and flashes, wherever a scene asks for them ------------------------------------------

    /// <summary>Lets the engine's animators refuse shakes and flashes as the settings say (once per run).</summary>
    public static void Install()
    {
        Vantrel.Engine.Animation.Animator.PlayGate = AllowsState;
        Vantrel.Engine.Animation.Animator.StateSpeed = SpeedOfState;
    }

    /// <summary>Shake states are named for shaking, flash and strobe states for flashing, in every scene.</summary>
    public static bool IsShake(string state) => state.Contains("shake", StringComparison.OrdinalIgnoreCase);

    public static bool IsFlash(string state) =>
        state.Contains("flash", StringComparison.OrdinalIgnoreCase) || state.Contains("strobe", StringComparison.OrdinalIgnoreCase);

    public static bool AllowsState(string state) =>
        !(IsShake(state) && ShakeStep == 2) && !(IsFlash(state) && FlashesOff);

    private static float SpeedOfState(string state) => IsShake(state) && ShakeStep == 1 ? 3f : 1f;

    // ---- Writers, for the page ---------------------------------------------------------------------

    public static void SetFlag(int flag, bool on)
    {
        if (Gm is { } gm && flag < gm.eventos.Count)
            gm.eventos[flag].done = on;
    }

    public static void SetInt(int index, int value)
    {
        if (Gm is { } gm && index < gm.eventos_int.Count)
            gm.eventos_int[index].value = value;
    }

    public static void SetBoxOpacity(float value)
    {
        if (Gm is { } gm && BoxOpacityFloat < gm.eventos_float.Count)
            gm.eventos_float[BoxOpacityFloat].value = Math.Clamp(value, 0.4f, 1f);
    }

    /// <summary>Steps a setting of <paramref name="count"/> choices, wrapping at both ends.</summary>
    public static void Step(int index, int current, int count, int by) => SetInt(index, ((current + by) % count + count) % count);

    public static void StepGameSpeed(int by)
    {
        var v = GameSpeed + by * 10;
        SetInt(GameSpeedInt, v > MaxGameSpeed ? MinGameSpeed : v < MinGameSpeed ? MaxGameSpeed : v);
    }

    public static void StepFieldOfView(int by) => SetInt(FieldOfViewInt, Math.Clamp(FieldOfView + by * 5, MinFieldOfView, MaxFieldOfView));
}
