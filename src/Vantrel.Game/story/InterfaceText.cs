using Vantrel.Game.Core;

namespace Vantrel.Game.Story;

/// <summary>
/// A line of table D2 in the player's language, for code that builds its text at run time (messages, key
/// names). Without a manager or its tables (tools, bare test worlds) or with the row still empty, the
/// English the caller gives is shown, so a message is never blank.
/// </summary>
public static class InterfaceText
{
    public static string Line(int index, string english)
    {
        // A table shorter than the row (an older build's tables) is not worth a log line per message.
        if (Game_Manager.instance?.dialogues is not { } d || index < 0 || index >= d.current_dialogues_D2.Count)
            return english;
        var t = d.current_dialogues_D2[index];
        return string.IsNullOrEmpty(t) ? english : t;
    }
}
