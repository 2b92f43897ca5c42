using System.Globalization;
using Vantrel.Game.Story;

namespace Vantrel.Content.Tests.Text;

/// <summary>The built text tables as the game ships them, read the way every chapter's text test reads them.</summary>
internal static class ShippedText
{
    /// <summary>Every row of <paramref name="table"/> (D1, D2, D3), split into its fields.</summary>
    public static string[][] Rows(string table) =>
        [.. File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "content", "tables", table + ".tsv")).Split('\n')[1..]
            .Where(r => r.Length > 0).Select(r => r.Split('\t'))];

    /// <summary>The written lines (those with English text) of <paramref name="table"/> from index <paramref name="first"/> to <paramref name="last"/>.</summary>
    public static List<string[]> Lines(string table, int first, int last) =>
        [.. Rows(table).Where(r => int.Parse(r[0], CultureInfo.InvariantCulture) is var i && i >= first && i <= last)
            .Where(r => r[TextColumns.EnglishField].Length > 0)];

    /// <summary>
    /// Every line is written in every language column, and a spoken line (the English has a colon after the
    /// speaker's name) names its speaker in every language, so the box can lay the name out.
    /// </summary>
    public static void AssertWrittenAndNamed(IEnumerable<string[]> lines)
    {
        foreach (var r in lines)
        {
            var spoken = r[TextColumns.EnglishField].Contains(':', StringComparison.Ordinal);
            foreach (var field in TextColumns.LanguageFields)
            {
                Assert.False(string.IsNullOrWhiteSpace(r[field]), $"text {r[0]} is empty in field {field}");
                Assert.Equal(spoken, r[field].Contains(':', StringComparison.Ordinal));
            }
        }
    }
}
