/*
 * Checks the names under which languages are offered to the player, and that the options menu and
 * LanguageNames.Selectable agree on which languages can be chosen.
 */
using Vantrel.Game.Core;
using Vantrel.Game.Menus;

namespace Vantrel.Game.Tests.Core;

public sealed class LanguageNamesTests
{
    [Theory]
    [InlineData(language.Spanish, "Español (España)")]
    [InlineData(language.Spanish_LAT, "Español (Latinoamérica)")]
    [InlineData(language.Portuguese, "Português (Brasil)")]
    [InlineData(language.Portuguese_POR, "Português (Portugal)")]
    [InlineData(language.ChineseS, "简体中文")]
    [InlineData(language.ChineseT, "繁體中文")]
    [InlineData(language.Thailand, "ไทย")]
    [InlineData(language.Ucranian, "Українська")]
    [InlineData(language.Quechua, "Runa Simi")]
    [InlineData(language.Japanese, "日本語")]
    public void A_language_is_listed_in_its_own_name(language l, string name) => Assert.Equal(name, LanguageNames.Native(l));

    [Fact]
    public void Every_choosable_language_has_a_name_of_its_own_and_none_shows_the_code_name()
    {
        // The options' arrows walk exactly the listed languages.
        var walked = new List<language>();
        var l0 = language.English;
        // NextLanguage is followed from English until it comes round again. The limit of 50 ends
        // the loop if the walk never returns.
        do
        {
            walked.Add(l0);
            l0 = UI_Options.NextLanguage(l0, 1);
        }
        while (l0 != language.English && walked.Count < 50);
        // Both sides are sorted, so the menu may use its own order, but a missing, extra or
        // repeated language fails.
        Assert.Equal(LanguageNames.Selectable.Order(), walked.Order());
        var names = LanguageNames.Selectable.Select(LanguageNames.Native).ToList();
        // Adding or removing a selectable language means changing this count too.
        Assert.Equal(21, names.Count);
        Assert.Equal(names.Count, names.Distinct().Count());
        // English is left out because its own name may equal the enum member's name.
        foreach (var l in LanguageNames.Selectable.Where(l => l != language.English))
            Assert.NotEqual(l.ToString(), LanguageNames.Native(l));
        Assert.DoesNotContain(language.Arabic, LanguageNames.Selectable);
    }
}
