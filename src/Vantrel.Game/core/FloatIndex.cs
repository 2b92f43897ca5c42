namespace Vantrel.Game.Core;

/// <summary>Float values whose meaning the code fixes.</summary>
public static class FloatIndex
{
    /// <summary>Scroll position of the chapter selector, 0 to 1.</summary>
    public const int ChapterScroll = 0;

    /// <summary>The float list has at least this many entries.</summary>
    public const int MinimumCount = 1;
}
