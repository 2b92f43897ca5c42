using Vantrel.Engine;
using Vantrel.Game.Menus;
using Vantrel.Game.Story;

namespace Vantrel.Game.Core;

/// <summary>
/// The one place where settings read from a record (the save file, the keychain copy, the cloud) are
/// checked. A record from an older build, a hand-edited file or a damaged cloud copy may hold any number:
/// a stored frame rate of 1 would run the game at one frame a second, a skin index past the list would stop
/// the battle. Each value outside what the game can use takes the authored default and a log line.
/// </summary>
public static class SettingsCheck
{
    /// <summary>No display offers this many modes; a bigger index is damage, not another monitor.</summary>
    private const int MaxResolutions = 1024;

    /// <summary>A setting: where it is, and whether a value is one the game can use.</summary>
    private readonly record struct IntRule(int Index, string Name, Func<Game_Manager, int, bool> Valid);

    private readonly record struct FloatRule(int Index, string Name, float Min, float Max);

    private static readonly IntRule[] IntRules =
    [
        new(IntIndex.PlayHours, "play hours", static (_, v) => v >= 0),
        new(IntIndex.PlayMinutes, "play minutes", static (_, v) => v is >= 0 and < 60),
        new(IntIndex.PlaySeconds, "play seconds", static (_, v) => v is >= 0 and < 60),
        new(IntIndex.Difficulty, "difficulty", static (_, v) => v is >= -1 and <= 1),
        new(IntIndex.Shot, "player shot", static (gm, v) => v >= 0 && (gm.bullets.Count == 0 || v < gm.bullets.Count)),
        new(IntIndex.Skin, "equipped skin", static (gm, v) => v >= 0 && (gm.skins_list_base.Count == 0 || v < gm.skins_list_base.Count)),
        new(IntIndex.FinaleChoice, "finale choice", static (_, v) => v is >= 0 and <= 2),
        new(IntIndex.QualityPreset, "quality preset", static (_, v) => v is >= 0 and <= 2),
        new(IntIndex.FrameRate, "frame rate", static (_, v) => Array.IndexOf(UI_Options.FrameRates, v) >= 0),
        // Past this display's list is kept: a save from a larger monitor is fitted when the window opens.
        new(IntIndex.Resolution, "resolution", static (_, v) => v is >= 0 and < MaxResolutions),
        new(IntIndex.Language, "language", static (_, v) => Enum.IsDefined((language)v)),
        // A scene this build lacks is kept (a newer build's save); Continue checks the scene when it goes there.
        new(IntIndex.ContinueScene, "story scene to continue", static (_, v) => v >= 0),
        new(StoryProgress.TextSpeed, "text speed", static (_, v) => Enum.IsDefined((TextSpeed)v)),
    ];

    private static readonly FloatRule[] FloatRules =
    [
        new(FloatIndex.ChapterScroll, "chapter scroll", 0f, 1f),
        new(FloatIndex.MusicVolume, "music volume", 0f, 1f),
        new(FloatIndex.EffectsVolume, "effects volume", 0f, 1f),
    ];

    /// <summary>The values the checked settings hold before a record is applied: the authored defaults.</summary>
    public static (int[] Ints, float[] Floats) Defaults(Game_Manager gm) =>
        ([.. IntRules.Select(r => r.Index < gm.eventos_int.Count ? gm.eventos_int[r.Index].value : 0)],
         [.. FloatRules.Select(r => r.Index < gm.eventos_float.Count ? gm.eventos_float[r.Index].value : 0f)]);

    /// <summary>Puts every checked setting outside its range back to <paramref name="defaults"/>; the number changed.</summary>
    public static int Apply(Game_Manager gm, (int[] Ints, float[] Floats) defaults)
    {
        var changed = 0;
        for (var k = 0; k < IntRules.Length; k++)
        {
            var r = IntRules[k];
            if (r.Index >= gm.eventos_int.Count)
                continue;
            var entry = gm.eventos_int[r.Index];
            if (r.Valid(gm, entry.value))
                continue;
            Debug.Log($"the stored {r.Name} ({entry.value}) is out of range; the default {defaults.Ints[k]} is used");
            entry.value = defaults.Ints[k];
            changed++;
        }
        for (var k = 0; k < FloatRules.Length; k++)
        {
            var r = FloatRules[k];
            if (r.Index >= gm.eventos_float.Count)
                continue;
            var entry = gm.eventos_float[r.Index];
            if (float.IsFinite(entry.value) && entry.value >= r.Min && entry.value <= r.Max)
                continue;
            Debug.Log($"the stored {r.Name} ({entry.value}) is out of range; the default {defaults.Floats[k]} is used");
            entry.value = defaults.Floats[k];
            changed++;
        }
        return changed;
    }
}
