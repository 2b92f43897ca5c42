namespace Vantrel.Game.Core;

/// <summary>Float values whose meaning the code fixes.</summary>
public static class FloatIndex
{
    /// <summary>Scroll position of the chapter selector, 0 to 1.</summary>
    public const int ChapterScroll = 0;

    /// <summary>Music volume setting, 0 to 1, applied on top of the authored volumes.</summary>
    public const int MusicVolume = 1;

    /// <summary>Sound-effects volume setting, 0 to 1.</summary>
    public const int EffectsVolume = 2;

    /// <summary>The float list has at least this many entries.</summary>
    public const int MinimumCount = 1;
}
