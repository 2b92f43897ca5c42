/*
 * Checks how TextTableReader turns a tab-separated table into matching lists of texts and colour
 * indices for one language field, and what its report counts. The tests go through a local Read
 * helper that supplies fresh lists. Fixture rows hold their tag plus the field number, except for
 * the colour in field 1, so "A4" is the English field of row A. The last test covers the decoding
 * of bytes into text.
 */
using Vantrel.Game.Core;
using Vantrel.Game.Story;

namespace Vantrel.Game.Tests.Story;

public class TextTableReaderTests
{
    /// <summary>
    /// A colourCount of 0 leaves the upper limit unchecked: the first test below keeps colours 2
    /// and 3 that way. Tests of bad colours pass a real count.
    /// </summary>
    private static (List<string> Texts, List<int> Colours, TextTableReport Report) Read(string table, int field, int colourCount = 0)
    {
        var texts = new List<string>();
        var colours = new List<int>();
        var report = TextTableReader.Read(table, field, texts, colours, colourCount);
        return (texts, colours, report);
    }

    [Fact]
    public void The_header_is_never_read_and_empty_rows_take_no_index()
    {
        // The blank line between the rows must not take a place in the lists, or B would move from
        // index 1 to 2 and later lookups by index would be off.
        var table = TableFixture.Header + "\n" + TableFixture.Row("A", 2) + "\n\n" + TableFixture.Row("B", 3) + "\n";

        var (texts, colours, report) = Read(table, TextColumns.EnglishField);

        Assert.Equal(["A4", "B4"], texts);
        Assert.Equal([2, 3], colours);
        Assert.Equal(2, report.Rows);
        Assert.Equal(0, report.EnglishFallbacks);
    }

    [Theory]
    [InlineData("")]
    [InlineData("only a header")]
    [InlineData("header\n")]
    [InlineData("header\n\n\n")]
    public void A_table_without_rows_gives_no_lines(string table)
    {
        var (texts, colours, _) = Read(table, 4);
        Assert.Empty(texts);
        Assert.Empty(colours);
    }

    [Theory]
    [InlineData(language.English, 4)]
    [InlineData(language.Arabic, 4)]
    [InlineData(language.Spanish, 3)]
    [InlineData(language.Spanish_LAT, 3)]
    [InlineData(language.Japanese, 5)]
    [InlineData(language.Russian, 6)]
    [InlineData(language.Portuguese, 7)]
    [InlineData(language.Portuguese_POR, 7)]
    [InlineData(language.Korean, 8)]
    [InlineData(language.German, 9)]
    [InlineData(language.ChineseS, 11)]
    [InlineData(language.ChineseT, 12)]
    [InlineData(language.French, 13)]
    [InlineData(language.Hindi, 14)]
    [InlineData(language.Italian, 15)]
    [InlineData(language.Polish, 16)]
    [InlineData(language.Quechua, 17)]
    [InlineData(language.Swedish, 18)]
    [InlineData(language.Thailand, 19)]
    [InlineData(language.Ucranian, 20)]
    [InlineData(language.Vietnamese, 21)]
    [InlineData(language.Turkish, 22)]
    [InlineData((language)22, 4)]
    [InlineData((language)(-1), 4)]
    public void Each_language_reads_its_own_field(language language, int field)
    {
        // Arabic and the two cast numbers, 22 and -1, share field 4 with English; no case maps to
        // field 10.
        Assert.Equal(field, TextColumns.FieldOf(language));
        var (texts, _, _) = Read(TableFixture.Header + "\n" + TableFixture.Row("x", 0), TextColumns.FieldOf(language));
        Assert.Equal("x" + field, texts[0]);
    }

    [Fact]
    public void Text_is_taken_as_it_stands_including_a_final_carriage_return()
    {
        // Field 22 is the last in a row, so the added carriage return becomes part of its text.
        // Field 3 keeps its blanks and tags.
        var row = TableFixture.Row("t", 1).Replace("t3", " <b>Hola</b>  ", StringComparison.Ordinal) + "\r";
        var table = "h\r\n" + row + "\n";

        Assert.Equal(" <b>Hola</b>  ", Read(table, 3).Texts[0]);
        Assert.Equal("t22\r", Read(table, 22).Texts[0]);
    }

    [Fact]
    public void A_malformed_row_shows_the_english_text_of_that_row_only()
    {
        var rows = new[]
        {
            TableFixture.Row("good", 1),
            "7\tnot-a-number\tspk\tes\tenglish-of-bad-colour\tja",     // colour index is not a number
            "8\t2\tspk\tes\tenglish-of-short-row\tja",                   // stops before the Hindi field
            TableFixture.Row("empty", 3).Replace("empty14", "", StringComparison.Ordinal), // Hindi left empty
            "9",                                                          // nothing but an index
            TableFixture.Row("after", 2),
        };
        // Rows count from 0 after the header, so the bad ones are 1 to 4. The row with the bad
        // colour also ends at field 5, so it has no Hindi text either.
        var table = "header\n" + string.Join('\n', rows);

        var (texts, colours, report) = Read(table, TextColumns.FieldOf(language.Hindi), colourCount: 4);

        // The row holding only "9" has no English text to fall back on and gives an empty string,
        // but keeps its place so that "after14" stays at index 5.
        Assert.Equal(["good14", "english-of-bad-colour", "english-of-short-row", "empty4", "", "after14"], texts);
        Assert.Equal([1, 0, 2, 3, 0, 2], colours);
        Assert.Equal(4, report.EnglishFallbacks);
        Assert.Equal(1, report.FirstFallback);
        // The two are the colour that is not a number and the row with no colour field; both
        // become colour 0.
        Assert.Equal(2, report.BadColours);
    }

    [Fact]
    public void A_colour_index_outside_the_speaker_colours_becomes_colour_0()
    {
        // With three colours the valid indices are 0 to 2, so 9 is replaced and 1 is kept.
        var table = "h\n" + TableFixture.Row("a", 9) + "\n" + TableFixture.Row("b", 1);

        var (texts, colours, report) = Read(table, 4, colourCount: 3);

        Assert.Equal([0, 1], colours);
        Assert.Equal(["a4", "b4"], texts); // the text itself is fine
        Assert.Equal(1, report.BadColours);
        Assert.Equal(0, report.EnglishFallbacks);
    }

    [Theory]
    [InlineData("\t", 1, 0)]
    [InlineData("\t\t\t", 1, 0)]
    [InlineData("", 0, 0)]
    public void Rows_with_stray_tabs_or_missing_fields_are_counted(string stray, int extra, int missing)
    {
        // Row C is cut to fields 0 to 9, so its English text survives but it counts as a row with
        // missing fields in each case. That is the extra 1 below, and why the table is damaged
        // even with no stray tab. Three stray tabs still count as one row.
        var table = TableFixture.Header + "\n" + TableFixture.Row("A", 0) + stray + "\n" + TableFixture.Row("B", 0) + "\n"
            + string.Join('\t', TableFixture.Row("C", 0).Split('\t')[..10]) + "\n";

        var (texts, _, report) = Read(table, TextColumns.EnglishField);

        Assert.Equal(3, texts.Count);
        Assert.Equal(extra, report.ExtraFields);
        Assert.Equal(missing + 1, report.MissingFields);
        Assert.True(report.IsDamaged);
        Assert.Contains($"{extra} rows with extra fields", report.Describe("D2"));
    }

    [Fact]
    public void A_carriage_return_alone_ends_a_row_and_one_before_a_line_feed_stays_in_the_text()
    {
        var table = TableFixture.Header + "\r" + TableFixture.Row("A", 0) + "\r" + TableFixture.Row("B", 0) + "\r\n" + TableFixture.Row("C", 0);

        var (texts, _, report) = Read(table, TextColumns.EnglishField);

        Assert.Equal(["A4", "B4", "C4"], texts);
        Assert.False(report.IsDamaged);
        // The return after "b" stays because a line feed follows it; those after "h" and "a" end
        // their rows and are dropped.
        Assert.Equal(["h", "a", "b\r", "c"], TextTableReader.Rows("h\ra\rb\r\nc"));
    }

    [Fact]
    public void Invalid_utf8_is_counted_and_shown_as_replacement_marks()
    {
        // The first three bytes are the UTF-8 byte order mark, which is dropped. 0xFF can never
        // occur in UTF-8, and 0xC3 opens a two-byte character that the input cuts off, so each
        // gives one replacement mark.
        var text = TextAsset.Decode([0xEF, 0xBB, 0xBF, (byte)'a', 0xFF, (byte)'b', 0xC3], out var invalid);

        Assert.Equal("a\uFFFDb\uFFFD", text);
        Assert.Equal(2, invalid);
    }
}
