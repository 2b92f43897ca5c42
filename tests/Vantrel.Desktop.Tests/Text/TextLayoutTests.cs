/*
 * Checks text layout from measuring to pixels, using the shipped fonts that the fixture opens once
 * for the class. Measure gives the size of a text, Layout its lines and runs of positioned glyphs,
 * and Rasterize its pixels with their place in a box. Most expectations are relations between two
 * results, such as double the size for double the font size, so they don't depend on exact font
 * metrics. A width of 0 means no wrapping. Tests that look at pixels find the drawn area through
 * Ink.
 */
using System.Numerics;
using Vantrel.Desktop.Text;
using Vantrel.Engine;
using Vantrel.Engine.Rendering;

namespace Vantrel.Desktop.Tests.Text;

public sealed class TextLayoutTests(FontsFixture fonts) : IClassFixture<FontsFixture>
{
    /// <summary>
    /// Tests change single properties with a with expression, which copies the style, so this
    /// shared value stays the same for all of them.
    /// </summary>
    private static readonly TextStyle Style = TextStyle.Default with { FontSize = 32, Color = Color.Black };

    private const string Long = "The lantern swung in the wind while the travellers argued about the road ahead of them";

    /// <summary>
    /// Measured from a one-line text, so that expected heights follow the font instead of a fixed
    /// number.
    /// </summary>
    private float LineHeight => fonts.Renderer.Measure("x", Style, 0).Y;

    [Fact]
    public void Fonts_are_shipped_and_open()
    {
        Assert.True(fonts.Renderer.HasFonts);
        Assert.True(fonts.Library.HasPrimary);
    }

    [Fact]
    public void Width_grows_with_the_text_and_with_the_size()
    {
        var one = fonts.Renderer.Measure("a", Style, 0);
        var four = fonts.Renderer.Measure("aaaa", Style, 0);
        var big = fonts.Renderer.Measure("aaaa", Style with { FontSize = 64 }, 0);
        // The ranges leave 2.5 percent either way for rounding of glyph advances.
        Assert.InRange(four.X, one.X * 3.9f, one.X * 4.1f);
        Assert.InRange(big.X, four.X * 1.95f, four.X * 2.05f);
        Assert.InRange(big.Y, four.Y * 1.95f, four.Y * 2.05f);
    }

    [Theory]
    [InlineData(160f)]
    [InlineData(400f)]
    [InlineData(900f)]
    public void Wrapped_lines_stay_within_the_box(float width)
    {
        var size = fonts.Renderer.Measure(Long, Style, width);
        var layout = fonts.Renderer.Layout(Long, Style, width);
        // Half a unit of slack allows for rounding in the summed widths.
        Assert.True(size.X <= width + 0.5f, $"{size.X} wider than {width}");
        Assert.All(layout.Lines, l => Assert.True(l.Width <= width + 0.5f));
        Assert.Equal(layout.Lines.Count * LineHeight, size.Y, 2);
        var unwrapped = fonts.Renderer.Measure(Long, Style, 0);
        // The unwrapped width divided by the box width, rounded up, is the fewest lines that could
        // hold the text. A text 1000 wide in a 400 box needs at least 3. Breaking at words can
        // only add more.
        Assert.True(layout.Lines.Count >= (int)MathF.Ceiling(unwrapped.X / width));
    }

    [Fact]
    public void Without_wrapping_the_text_stays_on_one_line_and_may_overflow()
    {
        // The width of 200 is still passed, so only the Wrap flag can keep the text on one line.
        var size = fonts.Renderer.Measure(Long, Style with { Wrap = false }, 200);
        Assert.Equal(LineHeight, size.Y, 2);
        Assert.True(size.X > 200);
    }

    [Fact]
    public void A_word_longer_than_the_line_is_split_between_characters()
    {
        // The word offers no space or hyphen to break at, so the layout has to fall back to
        // splitting inside it.
        var layout = fonts.Renderer.Layout("Unbelievablyunbreakablewordthatneverends", Style, 150);
        Assert.True(layout.Lines.Count > 2);
        Assert.All(layout.Lines, l => Assert.True(l.Width <= 150.5f));
    }

    [Fact]
    public void Newlines_start_new_lines_and_empty_text_has_one_line()
    {
        Assert.Equal(3 * LineHeight, fonts.Renderer.Measure("one\ntwo\nthree", Style, 0).Y, 2);
        // The pair \r\n counts as one break, and a break at the very end opens an empty second
        // line, hence 2 and not 1 or 3.
        Assert.Equal(2 * LineHeight, fonts.Renderer.Measure("one\r\n", Style, 0).Y, 2);
        // Empty text has no width but keeps the height of one line.
        var empty = fonts.Renderer.Measure("", Style, 0);
        Assert.Equal(0, empty.X);
        Assert.Equal(LineHeight, empty.Y, 2);
    }

    [Fact]
    public void Rich_tags_take_no_room_and_size_tags_make_the_line_taller()
    {
        var plain = fonts.Renderer.Measure("there", Style, 0);
        Assert.Equal(plain, fonts.Renderer.Measure("<color=#ff0000>there</color>", Style, 0));
        Assert.True(fonts.Renderer.Measure("<b>there</b>", Style, 0).X > plain.X);
        // Size 64 is twice the style's 32, so one tagged letter should nearly double the line
        // height. The factor 1.9 leaves room for rounding.
        Assert.True(fonts.Renderer.Measure("<size=64>t</size>here", Style, 0).Y > plain.Y * 1.9f);
        // With rich text off the tags are letters like any other.
        Assert.True(fonts.Renderer.Measure("<b>there</b>", Style with { Rich = false }, 0).X > plain.X * 2);
    }

    [Fact]
    public void Devanagari_consonants_join_into_a_conjunct()
    {
        // The text is three code points: a consonant, the joining virama and a second consonant.
        // Fewer than three glyphs show that the shaper merged them.
        var layout = fonts.Renderer.Layout("क्ष", Style with { Language = "hi" }, 0);
        var run = Assert.Single(layout.Runs);
        Assert.StartsWith(FontLibrary.Devanagari, run.Face.Name);
        Assert.True(run.Glyphs.Length < 3, $"{run.Glyphs.Length} glyphs for three code points");
    }

    [Fact]
    public void Arabic_letters_take_their_joined_forms()
    {
        // A letter on its own takes its isolated form. Three in a row take initial, middle and
        // final forms, so the isolated glyph must not appear among them.
        var alone = Assert.Single(fonts.Renderer.Layout("ب", Style, 0).Runs).Glyphs;
        var joined = Assert.Single(fonts.Renderer.Layout("ببب", Style, 0).Runs).Glyphs;
        Assert.Equal(3, joined.Length);
        Assert.DoesNotContain(alone[0], joined);
    }

    [Fact]
    public void Right_to_left_text_reads_from_the_right_and_keeps_latin_runs_in_order()
    {
        // An Arabic paragraph: its first word sits at the right, the Latin word after it to the left.
        var layout = fonts.Renderer.Layout("سلام abc", Style, 0);
        // Single also checks that the word was not split into several runs of the same face.
        var arabic = layout.Runs.Single(r => r.Face.Name.StartsWith(FontLibrary.Arabic, StringComparison.Ordinal));
        var latin = layout.Runs.Single(r => r.Face.Name.StartsWith(FontLibrary.Latin, StringComparison.Ordinal));
        // The rightmost Latin glyph is compared with the leftmost Arabic one, so the two words may
        // not interleave either.
        Assert.True(latin.Positions.Max(p => p.X) < arabic.Positions.Min(p => p.X));
        Assert.True(latin.Positions[0].X < latin.Positions[^1].X, "abc must still run left to right");
        // In a Latin paragraph the Arabic word follows on the right.
        var ltr = fonts.Renderer.Layout("abc سلام", Style, 0);
        Assert.True(ltr.Runs.Single(r => r.Face.Name.StartsWith(FontLibrary.Latin, StringComparison.Ordinal)).Positions.Max(p => p.X)
            < ltr.Runs.Single(r => r.Face.Name.StartsWith(FontLibrary.Arabic, StringComparison.Ordinal)).Positions.Min(p => p.X));
    }

    [Theory]
    [InlineData("ja", FontLibrary.Japanese)]
    [InlineData("ja-JP", FontLibrary.Japanese)]
    [InlineData("ko", FontLibrary.Korean)]
    [InlineData("zh-Hans", FontLibrary.ChineseSimplified)]
    [InlineData("zh-CN", FontLibrary.ChineseSimplified)]
    [InlineData("zh-Hant", FontLibrary.ChineseTraditional)]
    [InlineData("zh-TW", FontLibrary.ChineseTraditional)]
    [InlineData("zh-HK", FontLibrary.ChineseHongKong)]
    public void Han_characters_take_the_face_of_the_language(string language, string family)
    {
        // All these languages share this one code point, so only the language tag can decide the
        // face. The colon ends the family name, which keeps a family whose name merely begins the
        // same way from matching.
        var run = Assert.Single(fonts.Renderer.Layout("直", Style with { Language = language }, 0).Runs);
        Assert.StartsWith(family + ":", run.Face.Name);
    }

    [Theory]
    [InlineData("ひらがなと漢字", FontLibrary.Japanese)]
    [InlineData("한국어 漢字", FontLibrary.Korean)]
    [InlineData("汉字", FontLibrary.ChineseSimplified)]
    public void Without_a_language_the_text_itself_picks_the_han_face(string text, string family) =>
        Assert.Contains(family, FontLibrary.FallbackKeys(null, text));

    [Fact]
    public void Chinese_without_spaces_wraps_between_characters()
    {
        // 23 characters at 32 units each come to about 736, while a line of 200 holds six, so at
        // least three lines are certain.
        var text = "我们沿着河边一直走到天黑，才看见远处有一盏灯。";
        var layout = fonts.Renderer.Layout(text, Style with { Language = "zh-Hans" }, 200);
        Assert.True(layout.Lines.Count >= 3);
        Assert.All(layout.Lines, l => Assert.True(l.Width <= 200.5f));
    }

    [Theory]
    [InlineData(TextAlign.UpperLeft, 0)]
    [InlineData(TextAlign.UpperCenter, 1)]
    [InlineData(TextAlign.UpperRight, 2)]
    public void Alignment_moves_the_text_within_the_box(TextAlign align, int third)
    {
        // The box is 900 wide so that each alignment owns a third of it: 0 to 300, 300 to 600 and
        // 600 to 900.
        var box = new Vector2(900, 300);
        var raster = fonts.Renderer.Rasterize("Hi", Style with { Align = align }, box, Color.Black, 1f)!;
        var (minX, _, maxX, _) = Ink(raster);
        // The raster has its own place and resolution. The middle of the ink is scaled from pixels
        // to box units by Size over Width, then shifted by the raster's offset in the box.
        var centre = raster.Offset.X + (minX + maxX) / 2f * raster.Size.X / raster.Width;
        Assert.InRange(centre, third * 300, third * 300 + 300);
    }

    [Fact]
    public void Vertical_alignment_places_the_lines_in_the_box()
    {
        var box = new Vector2(600, 600);
        // Gives the top of the drawn letters in box units, converting rows in the same way as the
        // horizontal test converts columns.
        float InkTop(TextAlign a)
        {
            var r = fonts.Renderer.Rasterize("Hi", Style with { Align = a }, box, Color.Black, 1f)!;
            return r.Offset.Y + Ink(r).MinY * r.Size.Y / r.Height;
        }
        var upper = InkTop(TextAlign.UpperLeft);
        var middle = InkTop(TextAlign.MiddleLeft);
        var lower = InkTop(TextAlign.LowerLeft);
        Assert.InRange(upper, 0, 40);
        // The centre of the box is at 300. The ink of one 32-unit line starts a little above it,
        // and the range allows for the space between line top and letter top.
        Assert.InRange(middle, 260, 320);
        Assert.InRange(lower, 540, 600);
    }

    [Fact]
    public void Drawn_text_is_in_the_label_colour_except_where_tagged()
    {
        // Style is black, so blue pixels prove that the colour argument is the one used for
        // untagged text.
        var raster = fonts.Renderer.Rasterize("Ab <color=#ff0000>Cd</color>", Style, new Vector2(400, 60), new Color(0, 0, 1), 1f)!;
        var blue = 0;
        var red = 0;
        // Pixels are four bytes each, in the order red, green, blue, alpha.
        for (var i = 0; i < raster.Pixels.Length; i += 4)
        {
            // Partly covered edge pixels are left out; only nearly opaque ones are judged by
            // colour.
            if (raster.Pixels[i + 3] < 250)
                continue;
            if (raster.Pixels[i + 2] > 200 && raster.Pixels[i] < 50) blue++;
            if (raster.Pixels[i] > 200 && raster.Pixels[i + 2] < 50) red++;
        }
        Assert.True(blue > 20 && red > 20, $"blue {blue}, red {red}");
    }

    [Fact]
    public void The_raster_scale_sets_the_pixels_but_not_the_box()
    {
        var one = fonts.Renderer.Rasterize("Hello", Style, new Vector2(400, 60), Color.Black, 1f)!;
        var two = fonts.Renderer.Rasterize("Hello", Style, new Vector2(400, 60), Color.Black, 2f)!;
        // Doubling the scale doubles the pixel width, give or take two pixels for rounding to
        // whole pixels.
        Assert.InRange(two.Width, one.Width * 2 - 2, one.Width * 2 + 2);
        Assert.Equal(one.Size.X, two.Size.X, 0);
        // Size and offset are in box units, so the scale must leave them alone; otherwise text
        // would shift or grow on a denser screen.
        Assert.Equal(one.Offset, two.Offset);
    }

    [Fact]
    public void Nothing_to_draw_gives_no_raster()
    {
        Assert.Null(fonts.Renderer.Rasterize("", Style, new Vector2(100, 100), Color.Black, 1f));
        // Spaces have width but no ink, so they too give null, and callers must be ready for it.
        Assert.Null(fonts.Renderer.Rasterize("   ", Style, new Vector2(100, 100), Color.Black, 1f));
    }

    /// <summary>
    /// Finds the smallest rectangle around the pixels that are at least half opaque. All four
    /// bounds are inclusive and in raster pixels, not box units.
    /// </summary>
    private static (int MinX, int MinY, int MaxX, int MaxY) Ink(TextRaster r)
    {
        int minX = int.MaxValue, minY = int.MaxValue, maxX = -1, maxY = -1;
        for (var y = 0; y < r.Height; y++)
        {
            for (var x = 0; x < r.Width; x++)
            {
                // Rows follow one another with four bytes per pixel, alpha last. In a raster 10
                // wide, pixel (2, 1) has its alpha at (10 + 2) * 4 + 3 = 51.
                if (r.Pixels[(y * r.Width + x) * 4 + 3] < 128)
                    continue;
                minX = Math.Min(minX, x);
                maxX = Math.Max(maxX, x);
                minY = Math.Min(minY, y);
                maxY = Math.Max(maxY, y);
            }
        }
        // Without ink the bounds would still hold their starting values, so the test fails here
        // instead of comparing nonsense.
        Assert.True(maxX >= 0, "the raster has no ink");
        return (minX, minY, maxX, maxY);
    }
}
