/*
 * Pins down the JSON text form of a GameData record: RecordText.ToJson writes it, Parse reads it
 * back or returns null, and a pair of helpers convert the text to and from ASCII bytes. Exact
 * strings fix the layout, random records check the round trip, and the remaining cases mark the
 * limits of what Parse accepts.
 */
using System.Text;
using Vantrel.Game.Core;

namespace Vantrel.Game.Tests.Core;

public class RecordTextTests
{
    [Fact]
    public void The_text_form_has_the_four_keys_in_order_without_spaces()
    {
        var data = new GameData([true, false], [7, -1], [0.5f, 3f], ["a", null, "<b>x</b>"]);

        var text = RecordText.ToJson(data);

        Assert.Equal("""{"eventos":[true,false],"eventos_int":[7,-1],"eventos_float":[0.5,3],"eventos_string":["a",null,"\u003Cb\u003Ex\u003C/b\u003E"]}""", text);
    }

    [Fact]
    public void An_empty_record_has_empty_arrays()
    {
        Assert.Equal("""{"eventos":[],"eventos_int":[],"eventos_float":[],"eventos_string":[]}""", RecordText.ToJson(new GameData([], [], [], [])));
    }

    [Fact]
    public void Random_records_read_back_unchanged()
    {
        // A fixed seed gives the same records on each run of the same runtime, so a failure can be
        // repeated.
        var rng = new Random(5150);
        for (var round = 0; round < 300; round++)
        {
            var data = SaveFileFormatTests.RandomRecord(rng, maxLength: 60);
            var back = RecordText.Parse(RecordText.ToJson(data));
            Assert.NotNull(back);
            Assert.Equal(data.eventos, back.eventos);
            Assert.Equal(data.eventos_int, back.eventos_int);
            // Bits are compared because == treats 0 and -0 as equal. The text says only NaN, so a
            // NaN read back is first brought to the standard bit pattern.
            Assert.Equal(data.eventos_float.Select(BitConverter.SingleToInt32Bits), back.eventos_float.Select(f => float.IsNaN(f) ? BitConverter.SingleToInt32Bits(float.NaN) : BitConverter.SingleToInt32Bits(f)));
            Assert.Equal(data.eventos_string, back.eventos_string);
        }
    }

    [Fact]
    public void An_accented_letter_stays_a_letter_in_the_text_and_becomes_a_question_mark_in_the_ascii_form()
    {
        var text = RecordText.ToJson(new GameData([], [], [], ["café"]));

        Assert.Contains("café", text);
        // ASCII has no é, so the conversion loses it for good: parsing the bytes again gives caf?,
        // not café.
        var bytes = RecordText.ToAsciiBytes(text);
        Assert.All(bytes, b => Assert.True(b < 128));
        Assert.Contains("caf?", Encoding.ASCII.GetString(bytes));
        Assert.Equal(["caf?"], RecordText.Parse(RecordText.FromAsciiBytes(bytes))!.eventos_string);
    }

    [Fact]
    public void A_missing_key_reads_as_an_empty_list()
    {
        var data = RecordText.Parse("""{"eventos":[true],"eventos_string":["x"]}""");

        Assert.NotNull(data);
        Assert.Equal([true], data.eventos);
        Assert.Empty(data.eventos_int);
        Assert.Empty(data.eventos_float);
        Assert.Equal(["x"], data.eventos_string);
    }

    /// <summary>
    /// The cases cover broken JSON, a root that isn't an object, and entries of the wrong type.
    /// Numbers must also fit: 1.5 is no integer, and 3000000000 exceeds the int maximum of
    /// 2147483647. The last case is half of a surrogate pair, which is not valid text.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("not json")]
    [InlineData("""{"eventos":[true]""")]
    [InlineData("[]")]
    [InlineData("null")]
    [InlineData("42")]
    [InlineData("""{"eventos":true}""")]
    [InlineData("""{"eventos":[1]}""")]
    [InlineData("""{"eventos":[null]}""")]
    [InlineData("""{"eventos_int":[1.5]}""")]
    [InlineData("""{"eventos_int":[3000000000]}""")]
    [InlineData("""{"eventos_int":["1"]}""")]
    [InlineData("""{"eventos_float":["fast"]}""")]
    [InlineData("""{"eventos_float":[true]}""")]
    [InlineData("""{"eventos_string":[1]}""")]
    [InlineData("""{"eventos_string":[["nested"]]}""")]
    [InlineData("""{"eventos_string":["\ud800"]}""")]
    public void Text_that_is_not_a_record_reads_as_nothing(string text)
    {
        Assert.Null(RecordText.Parse(text));
    }

    [Fact]
    public void Deep_nesting_is_refused_without_throwing()
    {
        // The brackets balance, so it is the depth of 10,000 levels, or an array where a flag
        // belongs, that must give null instead of an exception.
        var text = "{\"eventos\":" + new string('[', 10_000) + new string(']', 10_000) + "}";
        Assert.Null(RecordText.Parse(text));
    }

    [Fact]
    public void Floats_that_json_cannot_spell_travel_as_names()
    {
        // JSON has no number for NaN or the infinities, so they are written as quoted names; -0 is
        // an ordinary number and keeps its sign.
        var text = RecordText.ToJson(new GameData([], [], [float.NaN, float.PositiveInfinity, float.NegativeInfinity, -0f], []));

        Assert.Equal("""{"eventos":[],"eventos_int":[],"eventos_float":["NaN","Infinity","-Infinity",-0],"eventos_string":[]}""", text);
        var back = RecordText.Parse(text)!.eventos_float;
        Assert.True(float.IsNaN(back[0]));
        Assert.Equal(float.PositiveInfinity, back[1]);
        Assert.Equal(float.NegativeInfinity, back[2]);
        Assert.True(float.IsNegative(back[3]));
    }

    [Fact]
    public void A_list_longer_than_any_save_holds_is_refused()
    {
        var longest = "{\"eventos_int\":[" + string.Join(',', Enumerable.Repeat('0', SaveFileFormat.MaxListLength)) + "]}";
        // The pattern [0, occurs only at the start of the array, so the replacement adds exactly
        // one entry. The limit is inclusive: MaxListLength entries are read, and one more refuses
        // the whole record.
        var longer = longest.Replace("[0,", "[0,0,", StringComparison.Ordinal);

        Assert.Equal(SaveFileFormat.MaxListLength, RecordText.Parse(longest)!.eventos_int.Count);
        Assert.Null(RecordText.Parse(longer));
    }
}
