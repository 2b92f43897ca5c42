/*
 * Runs one sample line per language through two stages of the text code. The first test repeats
 * the choice of font family rune by rune and asks the family for a glyph; the second shapes the
 * whole line and looks at the glyph ids that come out. Both use the fonts the fixture opens once
 * for the class.
 */
using System.Text;
using Vantrel.Desktop.Text;

namespace Vantrel.Desktop.Tests.Text;

/// <summary>Every language of the game finds a glyph for every letter of a line written in it.</summary>
public sealed class FontCoverageTests(FontsFixture fonts) : IClassFixture<FontsFixture>
{
    public static TheoryData<string, string> Lines => new()
    {
        { "en", "Good evening, traveller. Where does the road go?" },
        { "es", "Buenas noches, viajera. ¿Quién llama a la puerta? ¡Ábrela!" },
        { "es-419", "¿Adónde vas tan tarde, niña? Mañana será otro día." },
        { "ru", "Добрый вечер, путник. Ёлка, щука, съешь ещё." },
        { "pt-BR", "Boa noite, viajante. A canção não acabou." },
        { "pt-PT", "Boa noite. O coração também se engana às vezes." },
        { "ja", "こんばんは、旅の人。「ここは静かな町です」と彼女は言った。" },
        { "ko", "안녕하세요, 나그네여. 오늘 밤은 별이 밝네요." },
        { "fr", "Bonsoir, voyageuse ! Où êtes-vous ? « Déjà là », répond-elle." },
        { "it", "Buonasera, viaggiatore. Perché è così tardi?" },
        { "de", "Guten Abend, Reisende. Größer als die Übung, süß." },
        { "ar", "مساء الخير أيها المسافر، إلى أين يذهب الطريق؟" },
        { "zh-Hans", "晚上好，旅行者。这条路通向哪里？" },
        { "zh-Hant", "晚安，旅人。這條路通往哪裡？" },
        { "hi", "शुभ संध्या, यात्री। क्षमा करें, यह रास्ता कहाँ जाता है?" },
        { "pl", "Dobry wieczór, podróżniku. Żółta gęś źle śpi." },
        { "qu", "Allin tuta, ñan puriq. Maytam rinki?" },
        { "sv", "God kväll, resenär. Är det långt kvar till ön?" },
        { "th", "สวัสดีตอนเย็น นักเดินทาง ถนนนี้ไปที่ไหน" },
        { "tr", "İyi akşamlar, yolcu. Şu yol nereye gidiyor, ağabey?" },
        { "uk", "Добрий вечір, мандрівнику. Їжак біля ґанку." },
        { "vi", "Chào buổi tối, lữ khách. Con đường này dẫn đến đâu? Người ấy đã về." },
    };

    [Theory]
    [MemberData(nameof(Lines))]
    public void Every_letter_has_a_glyph(string language, string line)
    {
        var fallback = fonts.Library.FallbackFor(language, line);
        FontFamily? prev = null;
        var missing = new List<string>();
        // Runes, not chars, are walked, so a character stored as a surrogate pair is looked up as
        // one code point.
        foreach (var rune in line.EnumerateRunes())
        {
            // The family of the previous rune goes into each choice, so the runes must be visited
            // in text order.
            var family = TextLayoutEngine.ChooseFamily(rune.Value, prev, fallback);
            prev = family;
            // Whitespace draws nothing and needs no glyph. Failures are gathered so that one run
            // reports every missing letter.
            if (!Rune.IsWhiteSpace(rune) && !family.HasGlyph(rune.Value))
                missing.Add($"U+{rune.Value:X4} {rune}");
        }
        Assert.Empty(missing);
    }

    [Theory]
    [MemberData(nameof(Lines))]
    public void Shaping_gives_no_missing_glyph_boxes(string language, string line)
    {
        var layout = fonts.Renderer.Layout(line, Vantrel.Engine.Rendering.TextStyle.Default with { Language = language }, 0);
        // Glyph id 0 is the font's missing-glyph box.
        Assert.All(layout.Runs, r => Assert.DoesNotContain((ushort)0, r.Glyphs));
        // The check above also passes when there are no runs, so this one makes sure something was
        // shaped.
        Assert.True(layout.GlyphCount > 0);
    }
}
