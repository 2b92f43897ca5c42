using System.Globalization;
using Vantrel.Engine;
using Vantrel.Game.Core;

namespace Vantrel.Game.Story;

/// <summary>
/// The three text tables D1, D2 and D3, cut into the lines of the current language. It sits on the game
/// manager's object; the manager settles the language before this component wakes. Every text the player
/// reads is asked for here by table and text index; a lookup is a list index.
/// </summary>
public class DialogueController : Behaviour
{
    public List<CharColor> colors = [];

    public List<int> color_index_e1 = [];

    public List<int> color_index_e2 = [];

    public List<int> color_index_e3 = [];

    public TextAsset? dialogues_D1;

    public TextAsset? dialogues_D2;

    public TextAsset? dialogues_D3;

    public List<string> current_dialogues_D1 = [];

    public List<string> current_dialogues_D2 = [];

    public List<string> current_dialogues_D3 = [];

    /// <summary>Rows each table must hold at least (D1, D2, D3); fewer is reported as a table cut short.</summary>
    public int[] minimum_rows = [0, TextIndex.All.Max() + 1, 0];

    protected override void Awake()
    {
        if (GetComponent<Game_Manager>() is { dialogues: null } own)
            own.dialogues = this;
        SetDialoguesData();
    }

    /// <summary>Line <paramref name="index"/> of D1 in the current language.</summary>
    public string GetDialogues(int index) => Line(Live.current_dialogues_D1, index, "D1");

    /// <summary>Line <paramref name="index"/> of D2 in the current language.</summary>
    public string GetDialogues2(int index) => Line(Live.current_dialogues_D2, index, "D2");

    /// <summary>Line <paramref name="index"/> of D3 in the current language.</summary>
    public string GetDialogues3(int index) => Line(Live.current_dialogues_D3, index, "D3");

    /// <summary>The line of a table chosen by <paramref name="et"/>; empty for a value that names no table.</summary>
    public string GetLine(int index, EpisodeText et) => et switch
    {
        EpisodeText.E1 => GetDialogues(index),
        EpisodeText.E2 => GetDialogues2(index),
        EpisodeText.E3 => GetDialogues3(index),
        _ => "",
    };

    /// <summary>The speaker of a line, in capitals: the part before its first ":"; empty when it has none.</summary>
    public string GetNameCharacter(int index, EpisodeText et)
    {
        var line = GetLine(index, et);
        var colon = line.IndexOf(':', StringComparison.Ordinal);
        return colon < 0 ? "" : line[..colon].ToUpper(CultureOf(Game_Manager.instance?.idioma ?? language.English));
    }

    /// <summary>
    /// Lays out "Name: text" (ASCII or full-width colon) as the name, ":", a line break and the text, with one
    /// blank after the colon dropped; anything after a second colon is dropped. Text without a colon is
    /// returned as it is.
    /// </summary>
    public string GetStringReadyToPrint(string sentence) => ReadyToPrint(sentence);

    /// <inheritdoc cref="GetStringReadyToPrint"/>
    public static string ReadyToPrint(string sentence)
    {
        var first = sentence.AsSpan().IndexOfAny(':', '\uFF1A');
        if (first < 0)
            return sentence;
        var rest = sentence.AsSpan(first + 1);
        var second = rest.IndexOfAny(':', '\uFF1A');
        var piece = second < 0 ? rest : rest[..second];
        if (piece.Length > 1 && piece[0] == ' ')
            piece = piece[1..];
        return string.Concat(sentence.AsSpan(0, first), ":\n", piece);
    }

    /// <summary>The speaker colour of line <paramref name="index"/> of a table (white when the table or colour is missing).</summary>
    public Color GetColor(EpisodeText et, int index)
    {
        var live = Live;
        var list = et switch
        {
            EpisodeText.E1 => live.color_index_e1,
            EpisodeText.E2 => live.color_index_e2,
            EpisodeText.E3 => live.color_index_e3,
            _ => null,
        };
        if (list is null || (uint)index >= (uint)list.Count)
            return Color.White;
        var c = list[index];
        return (uint)c < (uint)live.colors.Count ? live.colors[c].col : Color.White;
    }

    /// <summary>Builds the lines and colour indices of all three tables for the current language.</summary>
    public void SetDialoguesData()
    {
        var field = TextColumns.FieldOf(Language);
        Build(dialogues_D1, "D1", field, current_dialogues_D1, color_index_e1);
        Build(dialogues_D2, "D2", field, current_dialogues_D2, color_index_e2);
        Build(dialogues_D3, "D3", field, current_dialogues_D3, color_index_e3);
        ReportDamage();
    }

    /// <summary>What the last build of each table found (D1, D2, D3).</summary>
    [NonSerialized] public readonly TextTableReport[] reports = new TextTableReport[3];

    /// <summary>Rebuilds the lines of all three tables for the manager's language now; the colours stay.</summary>
    public void UpdateDialogues()
    {
        var field = TextColumns.FieldOf(Language);
        Build(dialogues_D1, "D1", field, current_dialogues_D1, null);
        Build(dialogues_D2, "D2", field, current_dialogues_D2, null);
        Build(dialogues_D3, "D3", field, current_dialogues_D3, null);
    }

    // The tables of the live manager, whichever copy of this component is asked.
    private DialogueController Live => Game_Manager.instance?.dialogues ?? this;

    private language Language =>
        (GetComponent<Game_Manager>() ?? Game_Manager.instance)?.idioma ?? language.English;

    private void Build(TextAsset? asset, string name, int field, List<string> texts, List<int>? colours)
    {
        if (asset is null)
        {
            texts.Clear();
            colours?.Clear();
            Debug.Log($"La tabla {name} no tiene texto asignado");
            return;
        }
        var report = TextTableReader.Read(asset.GetText(World), field, texts, colours, colors.Count);
        var slot = name[1] - '1';
        var minimum = slot < minimum_rows.Length ? minimum_rows[slot] : 0;
        reports[slot] = report with { InvalidUtf8 = asset.InvalidUtf8, MissingRows = Math.Max(0, minimum - report.Rows) };
        if (report.EnglishFallbacks > 0)
            Debug.Log($"{name}: {report.EnglishFallbacks} lines shown in English (first at text index {report.FirstFallback})");
        if (colours is not null && report.BadColours > 0)
            Debug.Log($"{name}: {report.BadColours} rows have no valid colour index; colour 0 is used");
    }

    // One line per damaged table, once at start-up (a language change reads the same files again).
    private void ReportDamage()
    {
        for (var i = 0; i < reports.Length; i++)
            if (reports[i].IsDamaged)
                Debug.Log(reports[i].Describe("D" + (i + 1)));
    }

    private static string Line(List<string> lines, int index, string table)
    {
        if ((uint)index < (uint)lines.Count)
            return lines[index];
        // Indices come from authored content; a wrong one shows nothing rather than stopping the scene.
        Debug.Log($"{table} has no text index {index}");
        return "";
    }

    // Upper case follows the language where it differs from the general rule (Turkish dotted i).
    private static CultureInfo CultureOf(language language)
    {
        if (language != language.Turkish)
            return CultureInfo.InvariantCulture;
        try
        {
            return CultureInfo.GetCultureInfo("tr-TR");
        }
        catch (CultureNotFoundException)
        {
            return CultureInfo.InvariantCulture;
        }
    }
}
