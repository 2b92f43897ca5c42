using Vantrel.Content.Progress;
using Vantrel.Content.Scenes.Chapter10;
using Vantrel.Game.Story;

namespace Vantrel.Content.Tests.Chapter10;

/// <summary>The chapter's shipped text: written in every column, spoken lines named in every one, and the progress entries it claims.</summary>
public class LanternMarketTextTests
{
    private static string[][] Rows(string table) =>
        [.. File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "content", "tables", table + ".tsv")).Split('\n')[1..]
            .Where(r => r.Length > 0).Select(r => r.Split('\t'))];

    [Theory]
    [InlineData("D3", 400, 599, 80)] // the story
    [InlineData("D2", 6040, 6059, 7)] // the chapter select's names and the walk's notes
    public void Every_line_is_written_in_every_column_and_spoken_lines_are_named_in_each(string table, int first, int last, int minimum)
    {
        var lines = Rows(table).Skip(first).Take(last - first + 1).Where(r => r[TextColumns.EnglishField].Length > 0).ToList();
        Assert.True(lines.Count >= minimum, $"{table} {first}-{last} has {lines.Count} lines");
        foreach (var r in lines)
        {
            var spoken = r[TextColumns.EnglishField].Contains(':', StringComparison.Ordinal);
            foreach (var field in TextColumns.LanguageFields)
            {
                Assert.False(string.IsNullOrWhiteSpace(r[field]), $"text {r[0]} is empty in field {field}");
                Assert.Equal(spoken, r[field].Contains(':', StringComparison.Ordinal));
                if (field != TextColumns.EnglishField && !spoken)
                    Assert.NotEqual(r[TextColumns.EnglishField], r[field]);
            }
        }
    }

    [Theory]
    [InlineData(ChapterTen.ChapterDone, "ch10_done")]
    [InlineData(ChapterTen.LitForGrandmother, "ch10_lit_for_grandmother")]
    [InlineData(ChapterTen.ToldTheLittleLantern, "ch10_told_the_little_lantern")]
    [InlineData(ChapterTen.EndingSoldForASong, "ending_18_sold_for_a_song")]
    public void The_chapter_claims_its_flags(int index, string label) =>
        Assert.Equal(label, ProgressRegistry.Flags[index].Label);
}
