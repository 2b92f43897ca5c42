/*
 * Reads the built tables that lie beside the test program and checks that every language is
 * complete and usable. Start sets up a headless host with the game manager and the dialogue
 * tables, and most tests ask those tables for texts as the game would. One test reads D2.tsv
 * directly instead, because the game's reader can put English in place of a missing column and so
 * hide the gap. Each test that calls Start owns the returned host and disposes it.
 */
using Vantrel.Content.Tables;
using Vantrel.Engine;
using Vantrel.Engine.Hosting;
using Vantrel.Game.Core;
using Vantrel.Game.Story;
using Vantrel.TextTool;

namespace Vantrel.Content.Tests.Text;

/// <summary>The tables the game ships, read as the start scene reads them.</summary>
public class ShippedTablesTests
{
    private static string ContentRoot => Path.Combine(AppContext.BaseDirectory, "content");

    /// <summary>
    /// Built from the enum, so a language added there is tested without a change here.
    /// </summary>
    public static TheoryData<language> Languages() => [.. Enum.GetValues<language>()];

    /// <summary>
    /// Puts the manager and the tables on one object, the manager first, with the language settled
    /// before the tables are authored. The caller must dispose the host.
    /// </summary>
    private static (HeadlessHost Host, Game_Manager Manager, DialogueController Tables) Start(language language)
    {
        var host = new HeadlessHost();
        var obj = new SceneObject("GameManager");
        var manager = obj.AddComponent<Game_Manager>(m =>
        {
            // The progress lists have to exist before the language flag and value below can be set
            // in them.
            m.eventos = Vantrel.Content.Progress.ProgressRegistry.CreateFlags();
            m.eventos_int = Vantrel.Content.Progress.ProgressRegistry.CreateInts();
            m.eventos_float = Vantrel.Content.Progress.ProgressRegistry.CreateFloats();
            m.eventos_string = Vantrel.Content.Progress.ProgressRegistry.CreateTexts();
            // A language the player has already chosen, so the manager keeps it whatever the machine says.
            m.eventos[FlagIndex.LanguageSettled].done = true;
            m.eventos_int[IntIndex.Language].value = (int)language;
        });
        var tables = obj.AddComponent<DialogueController>(d => TextTables.Author(d, ContentRoot));
        return (host, manager, tables);
    }

    [Theory]
    [MemberData(nameof(Languages))]
    public void Every_language_loads_and_shows_every_fixed_text(language language)
    {
        var (host, _, tables) = Start(language);
        using (host)
        {
            Assert.True(tables.current_dialogues_D2.Count >= TableCheck.MinimumD2Rows);
            // Texts and colour indices are parallel lists: entry n of one belongs to entry n of
            // the other, so their lengths must agree in all three tables.
            Assert.Equal(tables.current_dialogues_D2.Count, tables.color_index_e2.Count);
            Assert.Equal(tables.current_dialogues_D1.Count, tables.color_index_e1.Count);
            Assert.Equal(tables.current_dialogues_D3.Count, tables.color_index_e3.Count);
            foreach (var index in TextIndex.All)
                Assert.False(string.IsNullOrWhiteSpace(tables.GetDialogues2(index)), $"text {index} is empty in {language}");
            // No row of the shipped tables needs the English fallback or a substitute colour.
            Assert.DoesNotContain(host.World.Log, l => l.Contains("shown in English", StringComparison.Ordinal) || l.Contains("colour index", StringComparison.Ordinal));
        }
    }

    [Fact]
    public void Every_fixed_text_is_written_in_every_language_column_and_each_column_in_its_own_words()
    {
        var rows = File.ReadAllText(Path.Combine(ContentRoot, "tables", "D2.tsv")).Split('\n');
        foreach (var index in TextIndex.All)
        {
            // The header takes the first line, so text 0 is at rows[1] and text n at rows[n + 1].
            // The check of fields[0] below confirms that no row has slipped.
            var fields = rows[index + 1].Split('\t');
            Assert.Equal(TextColumns.FieldCount, fields.Length);
            Assert.Equal(index.ToString(System.Globalization.CultureInfo.InvariantCulture), fields[0]);
            foreach (var field in TextColumns.LanguageFields)
                Assert.False(string.IsNullOrWhiteSpace(fields[field]), $"text {index}, field {field}");
        }
        // A column that merely repeats English would be an untranslated table: most texts must differ.
        foreach (var field in TextColumns.LanguageFields.Where(f => f != TextColumns.EnglishField))
        {
            var same = TextIndex.All.Count(i => rows[i + 1].Split('\t')[field] == rows[i + 1].Split('\t')[TextColumns.EnglishField]);
            // Some texts may rightly equal English, so a share is allowed. The division rounds
            // down: with 103 fixed texts the bound is 25, and 24 repeats still pass.
            Assert.True(same < TextIndex.All.Count / 4, $"field {field} repeats English in {same} fixed texts");
        }
    }

    [Fact]
    public void Every_row_carries_a_colour_of_the_speaker_list()
    {
        var (host, _, tables) = Start(language.English);
        using (host)
        {
            Assert.True(tables.colors.Count > 1);
            // An index is a position in the colour list, so the last valid one is Count - 1;
            // InRange includes both ends.
            foreach (var list in new[] { tables.color_index_e1, tables.color_index_e2, tables.color_index_e3 })
                Assert.All(list, c => Assert.InRange(c, 0, tables.colors.Count - 1));
        }
    }

    [Fact]
    public void Switching_language_rebuilds_the_shipped_tables()
    {
        var (host, manager, tables) = Start(language.English);
        using (host)
        {
            Assert.Equal("Best played with headphones.", tables.GetDialogues2(TextIndex.StartScene));
            // Kept to compare after two rebuilds: if UpdateDialogues added to the lists instead of
            // refilling them, the count would have tripled by then.
            var rows = tables.current_dialogues_D2.Count;

            // The texts are asked for only after both steps, the new language on the manager and
            // then UpdateDialogues, which rebuilds the lists from it.
            manager.idioma = language.Japanese;
            tables.UpdateDialogues();
            Assert.Equal("ヘッドホンでのプレイをおすすめします。", tables.GetDialogues2(TextIndex.StartScene));

            manager.idioma = language.Hindi;
            tables.UpdateDialogues();
            Assert.Equal("सामान्य", tables.GetDialogues2(TextIndex.DifficultyNormal));
            Assert.Equal(rows, tables.current_dialogues_D2.Count);
        }
    }

    /// <summary>
    /// A number is appended straight after these texts, so a trimmed blank would join the two.
    /// Japanese ends in a full-width colon and has no blank to keep.
    /// </summary>
    [Theory]
    [InlineData(language.English, "Endings found: ")]
    [InlineData(language.Japanese, "発見したエンディング：")]
    [InlineData(language.Spanish_LAT, "Finales descubiertos: ")]
    public void Texts_that_a_number_follows_keep_their_closing_blank(language language, string expected)
    {
        var (host, _, tables) = Start(language);
        using (host)
            Assert.Equal(expected, tables.GetDialogues2(TextIndex.EndingsFound));
    }
}
