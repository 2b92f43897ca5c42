/*
 * Checks the text tool's chapter form on a small made-up project, from the bracket before each
 * line to the built script table. WriteProject lays out speakers, table sizes, one chapter "tea"
 * and its art inside the temporary checkout of the base class; Check or the tool's own commands
 * then read that folder. The failing cases start from the same project and break one thing, then
 * look for a piece of the expected message. WriteProject has to run before anything is loaded.
 */
using Vantrel.Game.Story;
using Vantrel.TextTool;

namespace Vantrel.Content.Tests.Text;

/// <summary>
/// The one-script-per-chapter form in the text tool: the bracket's picture and background, the script asset
/// it builds, and the checks every chapter folder is held to.
/// </summary>
public sealed class ChapterScriptTests : TempCheckout
{
    // A chapter "tea" of three lines in D1, the art its English script names, and a D2 with the fixed texts.
    private const string English =
        "0 [narrator worried @lawn] The lawn is empty.\n" +
        "1 [tavione surprised] Tavione: Hello?\n" +
        "2 [hostess] Hostess: Sit.\n" +
        "3 [hostess] Hostess: Tea?\n";

    /// <summary>
    /// Writes the whole project afresh. The english text goes only into the English column; other
    /// supplies the remaining columns, and a null other, or a null answer from it, falls back to
    /// Translated.
    /// </summary>
    private void WriteProject(string english = English, Func<TextLanguage, string>? other = null)
    {
        Write("speakers.txt", "0 narrator #FFFFFF Narrator\n1 ui #EEEEEE Screens\n2 tavione #FFD3E2 Tavione\n3 hostess #FFC9A3 Hostess\n");
        // Rows count from 0, so D2 needs the highest fixed index plus one. D1 has 10 rows, of
        // which the chapter fills 0 to 3.
        Write("tables.txt", $"D1 10\nD2 {TextIndex.All.Max() + 1}\n");
        Write("chapters.txt", "tea D1\n");
        foreach (var l in TextLanguage.All)
        {
            // The D1 files stay empty because the texts of D1 come from the chapter folder here.
            Write($"d1/{l.Code}.txt", "");
            Write($"d2/{l.Code}.txt", string.Join('\n', TextIndex.All.Select(i => $"{i} [ui] {l.Code} {i}")) + "\n");
            Write($"chapters/tea/{l.Code}.txt", l == TextLanguage.English ? english : other?.Invoke(l) ?? Translated(l));
        }
        // Art counts by its file name, so an empty svg element is enough. Names left out of this
        // list, such as tavione_frowning, serve the tests as art that does not exist.
        foreach (var name in new[] { "characters/tavione_worried", "characters/tavione_surprised", "characters/hostess_neutral", "backgrounds/lawn" })
            Write(name + ".svg", "<svg/>", StoryArtDir);
    }

    // Non-Latin columns get their own letters so that the Latin-word rule has nothing to say.
    private static string Translated(TextLanguage l) => l.Code is "ru" or "uk"
        ? "0 [narrator] Лужайка пуста.\n1 [tavione] Tavione: Алло?\n2 [hostess] Хозяйка: Сядь.\n3 [hostess] Хозяйка: Чаю?\n"
        : l.Code is "ja" or "ko" or "zh-Hans" or "zh-Hant" or "hi" or "th"
            ? "0 [narrator] 芝生は空っぽ。\n1 [tavione] Tavione: もしもし?\n2 [hostess] 女主人: 座って。\n3 [hostess] 女主人: お茶は?\n"
            : $"0 [narrator worried @lawn] Lawn {l.Code}.\n1 [tavione] Tavione: Hi {l.Code}?\n2 [hostess] Hostess {l.Code}: Sit {l.Code}.\n3 [hostess] Hostess {l.Code}: Tea {l.Code}?\n";

    /// <summary>
    /// Gathers the problems found while loading and those of the table check in one list. The asset
    /// comparison stays off because most tests here never build the tables.
    /// </summary>
    private List<Problem> Check()
    {
        var project = TextProject.Load(TextDir, TablesDir);
        var problems = new List<Problem>(project.Problems);
        TableCheck.Run(project, problems, compareAssets: false);
        return problems;
    }

    [Fact]
    public void A_clean_chapter_passes_and_builds_its_script_beside_the_table()
    {
        WriteProject();
        // Only errors fail the test; warnings may remain.
        Assert.DoesNotContain(Check(), p => p.IsError);

        Assert.Equal(0, Commands.Build(Root));
        // Row 0 turns the narrator's "worried" into tavione_worried. Rows 2 and 3 name neither
        // picture nor background, yet keep their tabs, so that every row has four fields.
        Assert.Equal(
            "index\tspeaker\tpicture\tbackground\n" +
            "0\tnarrator\ttavione_worried\tlawn\n" +
            "1\ttavione\ttavione_surprised\t\n" +
            "2\thostess\t\t\n" +
            "3\thostess\t\t\n",
            File.ReadAllText(Path.Combine(TablesDir, "D1.script.tsv")));
        // No chapter is assigned to D2, so the build must not leave a script for it.
        Assert.False(File.Exists(Path.Combine(TablesDir, "D2.script.tsv")));
        // This full check comes after the build, since it reads the assets the build has just
        // written.
        Assert.Equal(0, Commands.Check(Root, verbose: false));
    }

    /// <summary>
    /// Covers the forms a picture word can take: no word gives no art, a bare mood is joined to the
    /// speaker's name, a full name such as hostess_neutral is kept, and "none" passes through
    /// unchanged.
    /// </summary>
    [Theory]
    [InlineData("tavione", null, "")]
    [InlineData("tavione", "worried", "tavione_worried")]
    [InlineData("narrator", "smiling", "tavione_smiling")] // narration is Tavione's inner voice
    [InlineData("hostess", "angry", "hostess_angry")]
    [InlineData("narrator", "hostess_neutral", "hostess_neutral")]
    [InlineData("hostess", "none", "none")]
    public void A_picture_word_names_the_speakers_art(string speaker, string? picture, string art)
    {
        Assert.Equal(art, ScriptEntry.PictureArt(speaker, picture));
    }

    /// <summary>
    /// Each case breaks a single column: French without text 2, French with an extra text 7, and
    /// German with another speaker on text 0.
    /// </summary>
    [Theory]
    [InlineData("fr", "0 [narrator] a\n1 [tavione] Tavione: b\n3 [hostess] Hôtesse: d\n", "lacks text 2, which English has")]
    [InlineData("fr", "0 [narrator] a\n1 [tavione] Tavione: b\n2 [hostess] Hôtesse: c\n3 [hostess] Hôtesse: d\n7 [narrator] e\n", "has text 7, which English has not")]
    [InlineData("de", "0 [tavione] a\n1 [tavione] Tavione: b\n2 [hostess] Wirtin: c\n3 [hostess] Wirtin: d\n", "speaker \"tavione\", but English gives \"narrator\"")]
    public void Columns_that_differ_from_English_in_indices_or_speakers_fail_the_check(string code, string file, string message)
    {
        WriteProject(other: l => l.Code == code ? file : Translated(l));
        var errors = Check().Where(p => p.IsError).ToList();
        // Single also proves that one slip does not set off further errors in the same column or
        // in the others.
        var error = Assert.Single(errors);
        // The place may carry a line number after a colon, so only the part before it is compared.
        Assert.Equal($"chapters/tea/{code}.txt", error.Where.Split(':')[0]);
        Assert.Contains(message, error.Message, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("0 [narrator frowning] a\n", "characters/tavione_frowning.svg, which does not exist")]
    [InlineData("0 [narrator @moon] a\n", "backgrounds/moon.svg, which does not exist")]
    [InlineData("0 [narrator @lawn worried] a\n", "each at most once and in that order")]
    [InlineData("0 [narrator @lawn @lawn] a\n", "each at most once and in that order")]
    [InlineData("0 [narrator wor/ried] a\n", "is not a picture or @background name")]
    public void A_picture_or_background_that_is_not_art_is_an_error(string english, string message)
    {
        // The other columns shrink to the same single index, so they match the shortened English.
        // Only loading is run below, which shows that these errors arise before the table check.
        WriteProject(english, l => "0 [narrator] a\n");
        Assert.Contains(TextProject.Load(TextDir, TablesDir).Problems, p => p.IsError && p.Message.Contains(message, StringComparison.Ordinal));
    }

    [Fact]
    public void Other_languages_may_copy_the_bracket_and_only_the_speaker_is_compared()
    {
        // Text 1 now asks for "worried" and a lawn where English has "surprised" and no
        // background; the speaker is still tavione, so this passes.
        WriteProject(other: l => Translated(l).Replace("1 [tavione]", "1 [tavione worried @lawn]", StringComparison.Ordinal));
        Assert.DoesNotContain(Check(), p => p.IsError);
    }

    /// <summary>
    /// Each case swaps one line of one column. In the Maîtresse case the changed line is text 2,
    /// but the complaint is about text 3, which still says "Hostess fr" and so disagrees with the
    /// earlier name.
    /// </summary>
    [Theory]
    [InlineData("en", "0 [narrator] The lawn: empty.", "a colon in narration")]
    [InlineData("en", "1 [tavione] Tavione: Hello: anyone?", "more than one colon")]
    [InlineData("fr", "1 [tavione] Tavione：Allô?", "full-width colon")]
    [InlineData("fr", "1 [tavione] Taviona: Allô?", "Tavione's name is written \"Tavione\"")]
    [InlineData("fr", "1 [tavione] Allô?", "English names the speaker here and this column does not")]
    [InlineData("fr", "2 [hostess] Maîtresse: Assis.", "hostess is called \"Hostess fr\" here but \"Maîtresse\" earlier")]
    [InlineData("ja", "1 [tavione] Tavione: Moshi?", "the Latin word \"Moshi\"")]
    [InlineData("fr", "1 [tavione] \"  \"", "the text is empty")]
    [InlineData("en", "0 [narrator] The lawn is empty \u0007", "would not show")]
    public void Every_line_keeps_the_chapter_rules(string code, string line, string message)
    {
        // The number before the first blank tells which line to swap; the blank added to the
        // search below keeps index 1 from matching a line that starts with 10.
        var index = line[..line.IndexOf(' ', StringComparison.Ordinal)];
        string Replace(string file) =>
            string.Join('\n', file.Split('\n').Select(l => l.StartsWith(index + " ", StringComparison.Ordinal) ? line : l));
        WriteProject(code == "en" ? Replace(English) : English, l => l.Code == code ? Replace(Translated(l)) : Translated(l));
        // One bad line may break several rules, so the test asks only that the expected message is
        // among the errors of that file.
        Assert.Contains(Check(), p => p.IsError && p.Where.StartsWith($"chapters/tea/{code}.txt", StringComparison.Ordinal) && p.Message.Contains(message, StringComparison.Ordinal));
    }

    [Fact]
    public void An_english_line_longer_than_two_sentences_is_an_error()
    {
        // An unbroken run of letters one over the limit leaves length as the thing under test, and
        // the message has to give that very count.
        WriteProject(English.Replace("The lawn is empty.", new string('a', ChapterCheck.MaxEnglishLength + 1), StringComparison.Ordinal));
        Assert.Contains(Check(), p => p.IsError && p.Message.Contains($"{ChapterCheck.MaxEnglishLength + 1} characters", StringComparison.Ordinal));
    }
}
