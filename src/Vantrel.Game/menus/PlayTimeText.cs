using Vantrel.Engine;
using Vantrel.Game.Core;
using Vantrel.Game.Story;

namespace Vantrel.Game.Menus;

/// <summary>Writes the play time, "[PlayTime - hh:mm:ss]", into its label once, when it is created.</summary>
public sealed class PlayTimeText : Behaviour
{
    public ITextLabel? playtime;

    protected override void Awake()
    {
        if (playtime is not null && Game_Manager.instance is { } gm)
            playtime.text = Line(gm);
    }

    /// <summary>The play-time line of the manager's record (int values 0, 1 and 2).</summary>
    public static string Line(Game_Manager gm)
    {
        var i = gm.eventos_int;
        return Format(InterfaceText.Line(TextIndex.PlayTimeLabel, "PlayTime"), i[IntIndex.PlayHours].value, i[IntIndex.PlayMinutes].value, i[IntIndex.PlaySeconds].value);
    }

    /// <summary>"[PlayTime - 03:07:45]": each part gets a leading 0 when it is 9 or less; hours above 99 keep all their digits.</summary>
    public static string Format(int hours, int minutes, int seconds) => Format("PlayTime", hours, minutes, seconds);

    /// <summary>The same line with the words in the player's language ("[Spielzeit - 03:07:45]").</summary>
    public static string Format(string label, int hours, int minutes, int seconds) =>
        "[" + label + " - " + Two(hours) + ":" + Two(minutes) + ":" + Two(seconds) + "]";

    private static string Two(int v) => (v <= 9 ? "0" : "") + v.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
