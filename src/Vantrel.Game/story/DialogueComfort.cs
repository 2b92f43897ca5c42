using Vantrel.Game.Core;

namespace Vantrel.Game.Story;

/// <summary>
/// Reads and writes the dialogue comfort settings in the manager's record. A record without the entries (one
/// authored before they existed) reads as the defaults — normal speed, no auto-advance, no skip mode — and
/// ignores writes.
/// </summary>
public static class DialogueComfort
{
    public static TextSpeed Speed(Game_Manager? gm)
    {
        if (gm is null || gm.eventos_int.Count <= StoryProgress.TextSpeed)
            return TextSpeed.Normal;
        var v = gm.eventos_int[StoryProgress.TextSpeed].value;
        return v is >= (int)TextSpeed.Slow and <= (int)TextSpeed.Instant ? (TextSpeed)v : TextSpeed.Normal;
    }

    /// <summary>Stores the speed; false when the record has no entry for it.</summary>
    public static bool SetSpeed(Game_Manager? gm, TextSpeed speed)
    {
        if (gm is null || gm.eventos_int.Count <= StoryProgress.TextSpeed)
            return false;
        gm.eventos_int[StoryProgress.TextSpeed].value = (int)speed;
        return true;
    }

    public static bool AutoAdvance(Game_Manager? gm) => Flag(gm, StoryProgress.AutoAdvance);

    public static bool SetAutoAdvance(Game_Manager? gm, bool on) => SetFlag(gm, StoryProgress.AutoAdvance, on);

    public static bool SkipReadLines(Game_Manager? gm) => Flag(gm, StoryProgress.SkipReadLines);

    public static bool SetSkipReadLines(Game_Manager? gm, bool on) => SetFlag(gm, StoryProgress.SkipReadLines, on);

    /// <summary>The stored read-lines text of a table, or null when the record has no such entry.</summary>
    public static string? ReadLines(Game_Manager? gm, EpisodeText table)
    {
        var i = StoryProgress.ReadLinesOf(table);
        return gm is not null && gm.eventos_string.Count > i ? gm.eventos_string[i].value ?? "" : null;
    }

    public static void SetReadLines(Game_Manager? gm, EpisodeText table, string text)
    {
        var i = StoryProgress.ReadLinesOf(table);
        if (gm is not null && gm.eventos_string.Count > i)
            gm.eventos_string[i].value = text;
    }

    private static bool Flag(Game_Manager? gm, int index) =>
        gm is not null && gm.eventos.Count > index && gm.eventos[index].done;

    private static bool SetFlag(Game_Manager? gm, int index, bool on)
    {
        if (gm is null || gm.eventos.Count <= index)
            return false;
        gm.eventos[index].done = on;
        return true;
    }
}
