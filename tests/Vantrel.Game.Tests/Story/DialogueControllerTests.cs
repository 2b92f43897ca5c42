/*
 * Checks how DialogueController turns three tab-separated text tables into lines, speaker names
 * and colours for the manager's language. Most tests start a host through TableFixture, which
 * returns the host, the manager and the controller, and they dispose of the host when done.
 * Fixture cells name their own origin: "b5-14" is table D2, row 5, column 14, so an expected text
 * also tells which column was read. Lookups go through the manager's controller, while the parsed
 * lists belong to the controller that read them.
 */
using Vantrel.Engine;
using Vantrel.Engine.Hosting;
using Vantrel.Engine.Platform;
using Vantrel.Game.Core;
using Vantrel.Game.Story;

namespace Vantrel.Game.Tests.Story;

public class DialogueControllerTests
{
    /// <summary>
    /// Row fills its cells with the prefix and the column number, so "r4" is the English cell and
    /// is swapped for the wanted text. The colour index runs 0, 1, 2, 0 and so on.
    /// </summary>
    private static string Lines(params string[] english) =>
        "header\n" + string.Join('\n', english.Select((e, i) => TableFixture.Row("r", i % 3).Replace("r4", e, StringComparison.Ordinal))) + "\n";

    [Fact]
    public void Builds_every_table_for_the_managers_language_when_created()
    {
        var (host, manager, tables) = TableFixture.Start(language.Hindi);
        using (host)
        {
            Assert.Same(tables, manager.dialogues);
            Assert.Equal(12, tables.current_dialogues_D1.Count);
            Assert.Equal(12, tables.color_index_e2.Count);
            Assert.Equal("a3-14", tables.GetDialogues(3));
            Assert.Equal("b5-14", tables.GetDialogues2(5));
            Assert.Equal("c11-14", tables.GetDialogues3(11));
            Assert.Equal([0, 1, 2, 3, 0, 1, 2, 3, 0, 1, 2, 3], tables.color_index_e2);
        }
    }

    /// <summary>
    /// Arabic has the same result as English, column 4.
    /// </summary>
    [Fact]
    public void Arabic_reads_the_english_column()
    {
        var (host, _, tables) = TableFixture.Start(language.Arabic);
        using (host)
            Assert.Equal("b0-4", tables.GetDialogues2(0));
    }

    [Fact]
    public void A_language_change_rebuilds_the_texts_and_keeps_every_colour()
    {
        var (host, manager, tables) = TableFixture.Start(language.English);
        using (host)
        {
            // ToList takes a copy; comparing with the live list itself would prove nothing after
            // the rebuild.
            var colours = tables.color_index_e1.ToList();
            var colourOf7 = tables.GetColor(EpisodeText.E1, 7);

            manager.idioma = language.Japanese;
            tables.UpdateDialogues();

            Assert.Equal("a7-5", tables.GetDialogues(7));
            Assert.Equal("b7-5", tables.GetDialogues2(7));
            Assert.Equal("c7-5", tables.GetDialogues3(7));
            Assert.Equal(colours, tables.color_index_e1);
            Assert.Equal(colourOf7, tables.GetColor(EpisodeText.E1, 7));
            // Still 12 and not 24: a rebuild replaces the lines and does not append to them.
            Assert.Equal(12, tables.current_dialogues_D3.Count);
        }
    }

    [Fact]
    public void Lines_always_come_from_the_live_managers_tables()
    {
        var (host, _, live) = TableFixture.Start();
        using (host)
        {
            var other = new SceneObject("Other").AddComponent<DialogueController>(d =>
                d.dialogues_D2 = TextAsset.FromText("D2", Lines("not the live one")));

            // The second controller did parse its own table, yet its GetDialogues2 answers from
            // the manager's controller.
            Assert.Equal("not the live one", other.current_dialogues_D2[0]);
            Assert.Equal(live.GetDialogues2(0), other.GetDialogues2(0));
            Assert.Equal("b0-4", other.GetDialogues2(0));
        }
    }

    /// <summary>
    /// The cut is at the first ASCII colon, so "dazaza: a: b" gives "DAZAZA". A line without one,
    /// or a table value outside the enum, gives an empty name.
    /// </summary>
    [Theory]
    [InlineData("Alice: Hello", EpisodeText.E1, "ALICE")]
    [InlineData("Hello", EpisodeText.E1, "")]
    [InlineData("dazaza: a: b", EpisodeText.E2, "DAZAZA")]
    [InlineData("Rovizi: hi", EpisodeText.E3, "ROVIZI")]
    [InlineData("アリス：こんにちは", EpisodeText.E1, "")] // only an ASCII colon names the speaker
    [InlineData("Alice: Hello", (EpisodeText)7, "")]
    public void The_speaker_name_is_the_part_before_the_first_colon_in_capitals(string line, EpisodeText et, string expected)
    {
        var table = Lines(line);
        var (host, _, tables) = TableFixture.Start(language.English, table, table, table);
        using (host)
            Assert.Equal(expected, tables.GetNameCharacter(0, et));
    }

    [Fact]
    public void Turkish_names_take_the_dotted_capital_i()
    {
        // Column 22 holds Turkish. Capitals must follow that language's rules: a culture-neutral
        // conversion would give "TAVIONE" with a plain I.
        var table = "h\n" + TableFixture.Row("x", 0).Replace("x22", "Tavione: Merhaba", StringComparison.Ordinal);
        var (host, _, tables) = TableFixture.Start(language.Turkish, table, table, table);
        using (host)
            Assert.Equal("TAVİONE", tables.GetNameCharacter(0, EpisodeText.E1));
    }

    /// <summary>
    /// The sentence is split at ASCII and full-width colons alike, and just the first two pieces
    /// are kept, so "A: B: C" loses its C. A full-width colon is printed as an ASCII one.
    /// </summary>
    [Theory]
    [InlineData("Alice: Hi", "Alice:\nHi")]
    [InlineData("A: B: C", "A:\nB")]
    [InlineData("A\uFF1AB", "A:\nB")]
    [InlineData("A\uFF1A B", "A:\nB")]
    [InlineData("A: B\uFF1AC", "A:\nB")]
    [InlineData("No colon here", "No colon here")]
    [InlineData("A:", "A:\n")]
    [InlineData("A: ", "A:\n ")]          // a one-character piece keeps its blank
    [InlineData("A:  two", "A:\n two")]   // only one blank is dropped
    [InlineData("", "")]
    public void Ready_to_print_puts_the_name_and_colon_on_their_own_line(string sentence, string expected)
    {
        var (host, _, tables) = TableFixture.Start();
        using (host)
            Assert.Equal(expected, tables.GetStringReadyToPrint(sentence));
    }

    [Fact]
    public void An_index_beyond_a_table_gives_an_empty_line_and_a_log_line()
    {
        var (host, _, tables) = TableFixture.Start();
        using (host)
        {
            // The table has 12 lines, so 12 is the first index past its end; a bad index must not
            // throw.
            Assert.Equal("", tables.GetDialogues2(12));
            Assert.Equal("", tables.GetDialogues(-1));
            Assert.Contains("D2 has no text index 12", host.World.Log);
            Assert.Equal(Color.White, tables.GetColor(EpisodeText.E2, 99));
        }
    }

    [Fact]
    public void Speaker_colours_are_read_by_each_lines_colour_index()
    {
        var (host, _, tables) = TableFixture.Start();
        using (host)
        {
            // The fixture gives D2 row k colour k % 4 and D3 row k colour k % 2, so these rows use
            // colours 3 and 1.
            Assert.Equal(tables.colors[3].col, tables.GetColor(EpisodeText.E2, 7)); // 7 % 4
            Assert.Equal(tables.colors[1].col, tables.GetColor(EpisodeText.E3, 5)); // 5 % 2
        }
    }

    [Fact]
    public void Tables_are_read_from_the_content_folder_and_a_missing_one_leaves_an_empty_table()
    {
        var root = Directory.CreateTempSubdirectory("vantrel-tables-").FullName;
        try
        {
            Directory.CreateDirectory(Path.Combine(root, "tables"));
            // Only D2 exists on disk. D1 is named but missing, which is logged, and D3 is never
            // assigned; both must end as empty tables.
            File.WriteAllText(Path.Combine(root, "tables", "D2.tsv"), Lines("from disk"));
            var services = PlatformServices.InMemory();
            services.ContentRoot = root;
            using var host = new HeadlessHost(services: services);
            var obj = new SceneObject("GameManager");
            obj.AddComponent<Game_Manager>(m => Core.TestGame.PlainRecord(m));
            var tables = obj.AddComponent<DialogueController>(d =>
            {
                d.dialogues_D1 = TextAsset.FromContent("tables/D1.tsv");
                d.dialogues_D2 = TextAsset.FromContent("tables/D2.tsv");
            });

            Assert.Equal("from disk", tables.GetDialogues2(0));
            Assert.Empty(tables.current_dialogues_D1);
            Assert.Empty(tables.current_dialogues_D3);
            Assert.Contains(host.World.Log, l => l.Contains("tables/D1.tsv", StringComparison.Ordinal));
        }
        finally
        {
            Directory.Delete(root, recursive: true);
        }
    }

    /// <summary>
    /// The path is refused when the asset is created, before any table is read.
    /// </summary>
    [Theory]
    [InlineData("../secrets.tsv")]
    [InlineData("tables/../../x.tsv")]
    [InlineData("/etc/passwd")]
    public void A_content_path_cannot_leave_the_content_folder(string path) =>
        Assert.Throws<ArgumentException>(() => TextAsset.FromContent(path));

    [Fact]
    public void A_malformed_table_is_logged_once_and_falls_back_per_row()
    {
        // The middle row stops after the English column and has "y" where a colour index belongs.
        // German, column 9, is missing there, so the row shows its English text and takes colour
        // 0, while its neighbours still give "ok9".
        var d2 = "header\n" + TableFixture.Row("ok", 1) + "\nx\ty\tz\tes\tplain english\n" + TableFixture.Row("ok", 2);
        var (host, _, tables) = TableFixture.Start(language.German, d2, d2, d2);
        using (host)
        {
            Assert.Equal(["ok9", "plain english", "ok9"], tables.current_dialogues_D2);
            Assert.Equal([1, 0, 2], tables.color_index_e2);
            Assert.Single(host.World.Log, l => l.StartsWith("D2: 1 lines shown in English", StringComparison.Ordinal));
        }
    }
}
