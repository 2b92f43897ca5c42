using Vantrel.Content.Progress;
using Vantrel.Content.Scenes.Chapter13;
using Vantrel.Game.Core;
using Vantrel.Game.Story;

namespace Vantrel.Content.Tests.Chapter13;

/// <summary>The shipped text of chapter 13 (its script in D3, its screens in D2): complete in every column, and its flags.</summary>
public class RehearsalTextTests
{
    private static string[][] Rows(string table, int first, int last) =>
        [.. File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "content", "tables", table + ".tsv")).Split('\n')[1..]
            .Where(r => r.Length > 0).Select(r => r.Split('\t'))
            .Where(r => int.Parse(r[0], System.Globalization.CultureInfo.InvariantCulture) is var i && i >= first && i <= last)
            .Where(r => r[TextColumns.EnglishField].Length > 0)];

    [Theory]
    [InlineData("D3", 1000, 1199, 90)]
    [InlineData("D2", 6080, 6099, 15)]
    public void Every_line_is_written_in_every_column_and_names_its_speaker_in_each(string table, int first, int last, int atLeast)
    {
        var rows = Rows(table, first, last);
        Assert.True(rows.Length >= atLeast, $"{table} {first}-{last} has {rows.Length} lines");
        foreach (var r in rows)
        {
            var spoken = r[TextColumns.EnglishField].Contains(':', StringComparison.Ordinal);
            foreach (var field in TextColumns.LanguageFields)
            {
                Assert.False(string.IsNullOrWhiteSpace(r[field]), $"text {r[0]} is empty in field {field}");
                // A spoken line names its speaker in every language, so the box can lay the name out.
                Assert.Equal(spoken, r[field].Contains(':', StringComparison.Ordinal));
                Assert.DoesNotContain('：', r[field]);
            }
        }
    }

    [Theory]
    [InlineData(ChapterThirteen.ChapterDone, "chapter13_done")]
    [InlineData(ChapterThirteen.ReadAloud, "chapter13_read_aloud")]
    [InlineData(ChapterThirteen.RehearsalWon, "chapter13_rehearsal_won")]
    public void The_chapter_claims_its_flags(int index, string label)
    {
        Assert.Equal(label, ProgressRegistry.Flags[index].Label);
        Assert.DoesNotContain(index, FlagIndex.Endings);
    }
}
