using Vantrel.Engine;
using Vantrel.Engine.Hosting;
using Vantrel.Game.Core;
using Vantrel.Game.Story;

namespace Vantrel.Game.Tests.Story;

/// <summary>Small tables and a running world with a manager and its tables, as the start scene holds them.</summary>
public static class TableFixture
{
    /// <summary>One complete row: every field k holds "{tag}{k}", colour index in field 1.</summary>
    public static string Row(string tag, int colour)
    {
        var f = new string[TextColumns.FieldCount];
        for (var k = 0; k < f.Length; k++)
            f[k] = tag + k;
        f[1] = colour.ToString(System.Globalization.CultureInfo.InvariantCulture);
        return string.Join('\t', f);
    }

    public const string Header = "index\tcolour\tspeaker\tes\ten";

    /// <summary>A table of <paramref name="count"/> rows tagged "{prefix}{i}:" so each line is told apart.</summary>
    public static string Table(string prefix, int count, int colourOf = 0) =>
        Header + "\n" + string.Join('\n', Enumerable.Range(0, count).Select(i => Row($"{prefix}{i}-", colourOf > 0 ? i % colourOf : 0))) + "\n";

    public static List<CharColor> Colours(int n) =>
        Enumerable.Range(0, n).Select(i => new CharColor("c" + i, new Color(i / 10f, 0, 0))).ToList();

    /// <summary>A host whose current world holds a manager (with the given language) and its tables.</summary>
    public static (HeadlessHost Host, Game_Manager Manager, DialogueController Tables) Start(
        language language, string d1, string d2, string d3, int colours = 4)
    {
        var host = new HeadlessHost();
        var obj = new SceneObject("GameManager");
        var manager = obj.AddComponent<Game_Manager>(m => Core.TestGame.PlainRecord(m, language));
        var tables = obj.AddComponent<DialogueController>(d =>
        {
            d.colors = Colours(colours);
            d.dialogues_D1 = TextAsset.FromText("D1", d1);
            d.dialogues_D2 = TextAsset.FromText("D2", d2);
            d.dialogues_D3 = TextAsset.FromText("D3", d3);
        });
        return (host, manager, tables);
    }

    public static (HeadlessHost Host, Game_Manager Manager, DialogueController Tables) Start(language language = language.English) =>
        Start(language, Table("a", 12, 3), Table("b", 12, 4), Table("c", 12, 2));
}
