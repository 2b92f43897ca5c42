/*
 * Measures how long a DialogueController takes to build its text tables and to answer a line
 * lookup. One headless host carries one scene object with a Game_Manager and two controllers: the
 * first authored from the content folder, the second from generated text with the same row counts.
 * The order matters, since the first load must meet cold code and the second controller borrows
 * colours and counts from the first. The manager's idioma is set ahead of each group of timings.
 */
using System.Diagnostics;
using System.Text;
using Vantrel.Content.Tables;
using Vantrel.Engine;
using Vantrel.Engine.Hosting;
using Vantrel.Game.Core;
using Vantrel.Game.Story;

namespace Vantrel.Bench;

/// <summary>
/// Cutting the three text tables for one language: at start (files read, code cold), warm for every
/// language, after a language change, on tables as full as a finished game's, and one line lookup.
/// </summary>
public sealed class BenchmarkTables : IBenchmark
{
    public string Name => "tables";

    public IReadOnlyList<KeyValuePair<string, object>> Run()
    {
        var root = Path.Combine(AppContext.BaseDirectory, "content");
        using var host = new HeadlessHost();
        var obj = new SceneObject("GameManager");
        // The manager as the start scene authors it: a new game's record.
        var manager = obj.AddComponent<Game_Manager>(m =>
        {
            m.eventos = Vantrel.Content.Progress.ProgressRegistry.CreateFlags();
            m.eventos_int = Vantrel.Content.Progress.ProgressRegistry.CreateInts();
            m.eventos_float = Vantrel.Content.Progress.ProgressRegistry.CreateFloats();
            m.eventos_string = Vantrel.Content.Progress.ProgressRegistry.CreateTexts();
        });

        // The clock starts before the component is added, so the figure covers authoring and
        // whatever adding it runs. Any earlier use of the tables would warm the code and spoil it.
        var start = Stopwatch.GetTimestamp();
        var tables = obj.AddComponent<DialogueController>(d => TextTables.Author(d, root));
        var firstLoad = Stopwatch.GetElapsedTime(start).TotalMilliseconds;

        var languages = Enum.GetValues<language>();
        var parse = new List<double>();
        // Holds the highest of the per-language medians, so one stray slow run among the 15 does
        // not decide it.
        var worst = 0.0;
        foreach (var language in languages)
        {
            manager.idioma = language;
            var times = Measure.Times(15, tables.SetDialoguesData);
            parse.AddRange(times);
            worst = Math.Max(worst, Measure.Percentile(times, 50));
        }
        manager.idioma = language.Hindi;
        var update = Measure.Times(30, tables.UpdateDialogues);
        // Still measured in Hindi, like the update timings above.
        var bytes = Measure.Allocated(tables.SetDialoguesData);

        // A finished game: every row of the same three tables written in all 19 columns.
        var full = obj.AddComponent<DialogueController>(d =>
        {
            d.colors = tables.colors;
            d.dialogues_D1 = TextAsset.FromText("D1", FullTable(tables.current_dialogues_D1.Count));
            d.dialogues_D2 = TextAsset.FromText("D2", FullTable(tables.current_dialogues_D2.Count));
            d.dialogues_D3 = TextAsset.FromText("D3", FullTable(tables.current_dialogues_D3.Count));
        });
        // Two bytes per UTF-16 character: the size of the text in memory, not on disk.
        var fullSize = new[] { full.dialogues_D1, full.dialogues_D2, full.dialogues_D3 }.Sum(a => a!.GetText(null).Length * 2L);
        manager.idioma = language.Japanese;
        var fullTimes = Measure.Times(15, full.SetDialoguesData);

        var rng = new Random(7);
        // 65,536 rows are drawn before timing, so the generator's cost stays out; the fixed seed
        // repeats the same rows each run. A median pass of 0.65536 ms gives 10 ns per lookup.
        var indices = Enumerable.Range(0, 1 << 16).Select(_ => rng.Next(tables.current_dialogues_D2.Count)).ToArray();
        var sink = 0;
        var lookups = Measure.Times(5, () =>
        {
            foreach (var i in indices)
                sink += tables.GetDialogues2(i).Length;
        });
        // Keeps the summed lengths in use, so the lookups cannot be optimised away.
        GC.KeepAlive(sink);

        return
        [
            new("ms_parse_all", Measure.Percentile([.. parse], 50)),
            new("ms_parse_all_p95", Measure.Percentile([.. parse], 95)),
            new("ms_parse_all_worst_language", worst),
            new("ms_first_load", firstLoad),
            new("ms_update_dialogues", Measure.Percentile(update, 50)),
            new("kb_allocated_parse", bytes / 1024.0),
            new("ms_parse_all_full_tables", Measure.Percentile(fullTimes, 50)),
            new("mb_full_tables", fullSize / 1048576.0),
            new("ns_lookup", Measure.Percentile(lookups, 50) * 1e6 / indices.Length),
            new("rows_d1", tables.current_dialogues_D1.Count),
            new("rows_d2", tables.current_dialogues_D2.Count),
            new("rows_d3", tables.current_dialogues_D3.Count),
        ];
    }

    /// <summary>
    /// Builds a tab-separated table with a header line; zero rows leave only the header. Row 12
    /// begins with 12, colour 2 (12 % 10) and tavione.
    /// </summary>
    private static string FullTable(int rows)
    {
        var sb = new StringBuilder("index\tcolour\tspeaker\n");
        for (var r = 0; r < rows; r++)
        {
            sb.Append(r).Append('\t').Append(r % 10).Append("\ttavione");
            // Column 10 stays empty but keeps its tab, so later columns hold their positions.
            for (var f = 3; f < TextColumns.FieldCount; f++)
                sb.Append('\t').Append(f == 10 ? "" : $"Tavione: line {r} of column {f}, a sentence or two as the story writes them.");
            sb.Append('\n');
        }
        return sb.ToString();
    }
}
