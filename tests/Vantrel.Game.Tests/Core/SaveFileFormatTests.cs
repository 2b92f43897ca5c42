/*
 * Pins the byte layout that SaveFileFormat writes and checks what Read accepts. The format is the
 * .NET binary formatter's record stream: a part of fixed size holds the header, library, root and
 * four lists, and from 1343 + L on come the arrays those lists refer to, then one end byte. Many
 * tests write a small record, find a spot with ArrayAt or IndexOf, patch the bytes and expect null
 * from Read; others compare bytes or read the result back. The offsets and ids used here depend on
 * the order in which the writer emits its records.
 */
using System.Buffers.Binary;
using System.Text;
using Vantrel.Game.Core;

namespace Vantrel.Game.Tests.Core;

public class SaveFileFormatTests
{
    /// <summary>
    /// Records behind the library name shift by this many bytes, so their offsets are written as a
    /// constant plus L.
    /// </summary>
    private static readonly int L = Encoding.UTF8.GetByteCount(SaveFileFormat.LibraryName);

    /// <summary>
    /// A list left out becomes empty, so a test names only the lists it is about.
    /// </summary>
    private static GameData Record(List<bool>? b = null, List<int>? i = null, List<float>? f = null, List<string?>? s = null) =>
        new(b ?? [], i ?? [], f ?? [], s ?? []);

    private static GameData OneEach() => Record([true], [7], [0.5f], ["a"]);

    /// <summary>The one-entry file assembled by hand, record by record, independently of the writer.</summary>
    private static byte[] HandMadeOneEach()
    {
        var b = new List<byte>();
        void U8(int v) => b.Add((byte)v);
        void I32(int v) { var x = new byte[4]; BinaryPrimitives.WriteInt32LittleEndian(x, v); b.AddRange(x); }
        void Str(string s)
        {
            var bytes = Encoding.UTF8.GetBytes(s);
            var n = bytes.Length;
            // Lengths go out seven bits at a time, lowest first, with the high bit set while more
            // follow. The boolean list's class name is 128 bytes long and gives 80 01; the other
            // three class names are shorter and take one byte.
            while (n >= 0x80) { U8((n & 0x7F) | 0x80); n >>= 7; }
            U8(n);
            b.AddRange(bytes);
        }
        const string lib = ", mscorlib, Version=4.0.0.0, Culture=neutral, PublicKeyToken=b77a5c561934e089]]";
        string[] classes = ["System.Boolean", "System.Int32", "System.Single", "System.String"];
        classes = [.. classes.Select(c => "System.Collections.Generic.List`1[[" + c + lib)];

        // Ids tie the records together: 1 is the root, 2 the library, 3 to 6 the lists, 7 to 10
        // their arrays and 11 the text.
        U8(0); I32(1); I32(-1); I32(1); I32(0);
        U8(12); I32(2); Str("Vantrel.Game, Version=0.0.0.0, Culture=neutral, PublicKeyToken=null");
        U8(5); I32(1); Str("GameData"); I32(4);
        Str("eventos"); Str("eventos_int"); Str("eventos_float"); Str("eventos_string");
        U8(3); U8(3); U8(3); U8(3);
        foreach (var c in classes)
            Str(c);
        I32(2);
        for (var id = 3; id <= 6; id++) { U8(9); I32(id); }
        byte[] prims = [1, 8, 11];
        for (var k = 0; k < 4; k++)
        {
            U8(4); I32(3 + k); Str(classes[k]); I32(3);
            Str("_items"); Str("_size"); Str("_version");
            // The three lists of plain values name their element type in one extra byte; the text
            // list has none, so its record is shorter by that byte.
            U8(k < 3 ? 7 : 6); U8(0); U8(0);
            if (k < 3)
                U8(prims[k]);
            U8(8); U8(8);
            // A reference to the list's array, then _size 1 and _version 1. Other tests patch or
            // skip these last eight bytes at listEnd - 8.
            U8(9); I32(7 + k); I32(1); I32(1);
        }
        // One value and three zero slots, since a list of one has capacity 4. Type, id, length and
        // element type take 10 bytes, so this array is 14 bytes long, from 1343 + L to 1357 + L.
        U8(15); I32(7); I32(4); U8(1); U8(1); U8(0); U8(0); U8(0);
        U8(15); I32(8); I32(4); U8(8); I32(7); I32(0); I32(0); I32(0);
        U8(15); I32(9); I32(4); U8(11); I32(BitConverter.SingleToInt32Bits(0.5f)); I32(0); I32(0); I32(0);
        // There is no element type byte here, so the texts begin after 9 bytes. The text takes id
        // 11, and 13 with a count of 3 covers the unused slots.
        U8(17); I32(10); I32(4); U8(6); I32(11); Str("a"); U8(13); U8(3);
        U8(11);
        return [.. b];
    }

    [Fact]
    public void One_entry_record_is_1428_bytes_plus_the_library_name_record_by_record()
    {
        var bytes = SaveFileFormat.Write(OneEach());

        // A longer name would need a second length byte and move the offsets below.
        Assert.True(L < 128, "the library name must keep a one-byte length");
        Assert.Equal(1428 + L, bytes.Length);
        Assert.Equal(HandMadeOneEach(), bytes);
        // Record type bytes where each record starts, in the order the file gives them.
        (int At, byte Type)[] records =
        [
            (0, 0), (17, 12), (23 + L, 5), (631 + L, 4), (811 + L, 4), (988 + L, 4), (1166 + L, 4),
            (1343 + L, 15), (1357 + L, 15), (1383 + L, 15), (1409 + L, 17), (1427 + L, 11),
        ];
        foreach (var (at, type) in records)
            Assert.Equal(type, bytes[at]);
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 4)]
    [InlineData(4, 4)]
    [InlineData(5, 8)]
    [InlineData(8, 8)]
    [InlineData(9, 16)]
    [InlineData(17, 32)]
    [InlineData(158, 256)]
    public void Arrays_are_written_with_the_list_capacity(int count, int capacity)
    {
        // Capacity is 0 for an empty list, else 4 doubled until the count fits: 17 passes 4, 8 and
        // 16 and gives 32.
        Assert.Equal(capacity, SaveFileFormat.Capacity(count));
        var bytes = SaveFileFormat.Write(Record(
            [.. Enumerable.Repeat(true, count)], [.. Enumerable.Repeat(-1, count)], [.. Enumerable.Repeat(2f, count)], [.. Enumerable.Repeat("x", count)]));

        var bools = ArrayAt(bytes, 7);
        Assert.Equal(capacity, Length(bytes, bools));
        for (var k = 0; k < capacity; k++)
            Assert.Equal(k < count ? 1 : 0, bytes[bools + 10 + k]);
        var ints = ArrayAt(bytes, 8);
        Assert.Equal(capacity, Length(bytes, ints));
        for (var k = 0; k < capacity; k++)
            Assert.Equal(k < count ? -1 : 0, BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(ints + 10 + 4 * k)));
        Assert.Equal(capacity, Length(bytes, ArrayAt(bytes, 9)));
        Assert.Equal(capacity, Length(bytes, ArrayAt(bytes, 10, 17)));
        // The list's size decides, not the array's length: 5 entries in 8 slots come back as 5.
        Assert.Equal(count, SaveFileFormat.Read(bytes)!.eventos.Count);
    }

    /// <summary>The element bytes of the text array for texts where "s" is present and "-" absent.</summary>
    [Theory]
    [InlineData("s", "06 0B000000 01 73 0D 03")] // 3 padding slots
    [InlineData("s-s-", "06 0B000000 01 73 0A 06 0C000000 01 73 0A")] // single absences
    [InlineData("----", "0D 04")]
    [InlineData("sssss", "06 0B000000 01 73 06 0C000000 01 73 06 0D000000 01 73 06 0E000000 01 73 06 0F000000 01 73 0D 03")]
    public void Runs_of_absent_texts_are_written_as_one_null_record(string pattern, string expected)
    {
        // Unused slots count as absent too: one text in four slots ends in a run of 3, while
        // "s-s-" fills its four slots and ends in a single null.
        var texts = pattern.Select(c => c == 's' ? "s" : null).ToList();
        var bytes = SaveFileFormat.Write(Record(s: texts));

        var start = ArrayAt(bytes, 10, 17) + 9;
        var elements = bytes.AsSpan(start, bytes.Length - 1 - start).ToArray();
        Assert.Equal(Hex(expected), elements);
    }

    [Theory]
    [InlineData(1, "0A")]
    [InlineData(2, "0D 02")]
    [InlineData(255, "0D FF")]
    [InlineData(256, "0E 00010000")]
    [InlineData(600, "0E 58020000")]
    public void Long_runs_of_absent_texts_use_the_counted_null_records(int absent, string expected)
    {
        // A text on each side bounds the run, so the padding at the array's end cannot join it.
        // Absent texts use up no id, so the second text gets 12 (0C) whatever the run's length.
        var texts = new List<string?> { "s" };
        texts.AddRange(Enumerable.Repeat<string?>(null, absent));
        texts.Add("s");
        var bytes = SaveFileFormat.Write(Record(s: texts));

        // Skips 9 bytes of array header and 7 of the first text: type, four of id, length and one
        // letter.
        var afterFirst = ArrayAt(bytes, 10, 17) + 9 + 7;
        var run = Hex(expected);
        Assert.Equal(run, bytes.AsSpan(afterFirst, run.Length).ToArray());
        Assert.Equal(Hex("06 0C000000 01 73"), bytes.AsSpan(afterFirst + run.Length, 7).ToArray());
        Assert.Equal(texts, SaveFileFormat.Read(bytes)!.eventos_string);
    }

    [Fact]
    public void Random_records_read_back_unchanged()
    {
        var rng = new Random(20240611);
        for (var round = 0; round < 300; round++)
        {
            var data = RandomRecord(rng);
            var back = SaveFileFormat.Read(SaveFileFormat.Write(data));
            Assert.NotNull(back);
            Assert.Equal(data.eventos, back.eventos);
            Assert.Equal(data.eventos_int, back.eventos_int);
            // Compared as bits because 0f equals -0f, which would hide a lost sign.
            Assert.Equal(data.eventos_float.Select(BitConverter.SingleToInt32Bits), back.eventos_float.Select(BitConverter.SingleToInt32Bits));
            Assert.Equal(data.eventos_string, back.eventos_string);
        }
    }

    [Fact]
    public void A_text_pointing_back_at_an_earlier_text_is_read()
    {
        var bytes = SaveFileFormat.Write(Record(s: ["x", "x"])).ToList();
        // Replace the second BinaryObjectString (06, id 12, "x") by a reference to the first (09, id 11).
        var second = IndexOf(bytes, Hex("06 0C000000 01 78"));
        // Seven bytes give way to five. The layout stores no file offsets or total size, so
        // nothing else needs adjusting.
        bytes.RemoveRange(second, 7);
        bytes.InsertRange(second, Hex("09 0B000000"));

        var back = SaveFileFormat.Read(bytes.ToArray());

        Assert.NotNull(back);
        Assert.Equal(["x", "x"], back.eventos_string);
    }

    [Theory]
    [InlineData("09 07000000")] // a list, not a text
    [InlineData("09 63000000")] // nothing has that id
    [InlineData("09 0C000000")] // itself: not written yet
    public void A_text_reference_to_anything_but_an_earlier_text_is_refused(string replacement)
    {
        var bytes = SaveFileFormat.Write(Record(s: ["x", "x"])).ToList();
        var second = IndexOf(bytes, Hex("06 0C000000 01 78"));
        bytes.RemoveRange(second, 7);
        bytes.InsertRange(second, Hex(replacement));

        Assert.Null(SaveFileFormat.Read(bytes.ToArray()));
    }

    [Fact]
    public void Every_truncation_is_refused()
    {
        var bytes = SaveFileFormat.Write(RandomRecord(new Random(7), maxLength: 20));
        // Tries each prefix from 0 bytes to one short of the whole. The full file is read last,
        // which shows that the cut alone caused the refusals.
        for (var n = 0; n < bytes.Length; n++)
            Assert.Null(SaveFileFormat.Read(bytes.AsSpan(0, n)));
        Assert.NotNull(SaveFileFormat.Read(bytes));
    }

    [Fact]
    public void A_changed_byte_in_the_layout_is_refused()
    {
        var bytes = SaveFileFormat.Write(OneEach());
        // Everything before the first array is layout, except the library name (ignored) and the lists'
        // _size and _version (values: any size up to the array's length reads, see below).
        var ignored = new HashSet<int>(Enumerable.Range(23, L));
        // Each offset is where the next record starts, so the eight bytes before it are _size and
        // _version. The library name's length byte, at 22, stays under test.
        foreach (var listEnd in new[] { 811 + L, 988 + L, 1166 + L, 1343 + L })
            ignored.UnionWith(Enumerable.Range(listEnd - 8, 8));
        var rng = new Random(3);
        for (var at = 0; at < 1343 + L; at++)
        {
            if (ignored.Contains(at))
                continue;
            var copy = bytes.ToArray();
            // The mask runs from 1 to 255, because XOR with 0 would leave the byte unchanged.
            copy[at] ^= (byte)rng.Next(1, 256);
            Assert.True(SaveFileFormat.Read(copy) is null, $"a change at byte {at} was accepted");
        }
    }

    [Theory]
    [InlineData(-1, false)]
    [InlineData(0, true)]
    [InlineData(4, true)]
    [InlineData(5, false)]
    [InlineData(int.MaxValue, false)]
    public void A_list_size_is_read_up_to_the_array_length(int size, bool readable)
    {
        // The four arrays are 4 long, so size 4 takes the padding in as entries and 5 would run
        // past the end. Each list is tried alone on a fresh file.
        foreach (var listEnd in new[] { 811 + L, 988 + L, 1166 + L, 1343 + L })
        {
            var bytes = SaveFileFormat.Write(OneEach());
            BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(listEnd - 8), size);
            Assert.Equal(readable, SaveFileFormat.Read(bytes) is not null);
        }
    }

    [Fact]
    public void Random_damage_never_throws()
    {
        var rng = new Random(99);
        var original = SaveFileFormat.Write(RandomRecord(rng, maxLength: 40));
        for (var round = 0; round < 500; round++)
        {
            var copy = original.ToList();
            var edits = rng.Next(1, 6);
            for (var e = 0; e < edits; e++)
            {
                var at = rng.Next(copy.Count);
                switch (rng.Next(4))
                {
                    case 0: copy[at] = (byte)rng.Next(256); break;
                    case 1: copy.RemoveAt(at); break;
                    case 2: copy.Insert(at, (byte)rng.Next(256)); break;
                    default:
                        // A large or negative length or count written over four bytes.
                        var v = rng.Next(3) switch { 0 => -rng.Next(1, int.MaxValue), 1 => int.MaxValue - rng.Next(100), _ => rng.Next(1 << 16, 1 << 30) };
                        // Writes the number lowest byte first, as the file stores it, and stops
                        // early when fewer than four bytes are left.
                        for (var k = 0; k < 4 && at + k < copy.Count; k++)
                            copy[at + k] = (byte)(v >> (8 * k));
                        break;
                }
            }
            var back = SaveFileFormat.Read(copy.ToArray());
            // Damage may leave a readable file, for example when it hits a letter in a text, so
            // null is not required. A list longer than the file has bytes would mean that a
            // damaged count was believed.
            if (back is not null)
                Assert.All([back.eventos.Count, back.eventos_int.Count, back.eventos_float.Count, back.eventos_string.Count], n => Assert.InRange(n, 0, copy.Count));
        }
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(int.MaxValue)]
    [InlineData(SaveFileFormat.MaxListLength + 1)]
    public void Array_lengths_beyond_the_file_are_refused(int length)
    {
        foreach (var (id, type) in new[] { (7, 15), (8, 15), (9, 15), (10, 17) })
        {
            var bytes = SaveFileFormat.Write(OneEach());
            var at = ArrayAt(bytes, id, (byte)type);
            // The length follows the type byte and the four id bytes in both kinds of array, so at
            // + 5 fits all four.
            BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(at + 5), length);
            Assert.Null(SaveFileFormat.Read(bytes));
        }
    }

    [Fact]
    public void An_absent_run_that_covers_a_huge_text_array_is_refused_without_allocating_it()
    {
        var bytes = SaveFileFormat.Write(Record(s: [null])).ToList();
        var at = ArrayAt(bytes.ToArray(), 10, 17);
        // Cuts everything after the array's id except the end byte, then inserts a length and a
        // null run of the same size. The two agree, so comparing the run with the length would not
        // be enough to refuse the file.
        bytes.RemoveRange(at + 5, bytes.Count - 1 - (at + 5));
        bytes.InsertRange(at + 5, [.. Le(int.MaxValue), 14, .. Le(int.MaxValue)]);

        var before = GC.GetAllocatedBytesForCurrentThread();
        Assert.Null(SaveFileFormat.Read(bytes.ToArray()));
        // The limit is 1 MiB; an array of int.MaxValue references would take many gigabytes.
        Assert.True(GC.GetAllocatedBytesForCurrentThread() - before < 1 << 20);
    }

    [Fact]
    public void Many_cheap_but_long_text_arrays_cost_no_more_memory_than_their_bytes()
    {
        var bytes = SaveFileFormat.Write(OneEach()).ToList();
        var extra = new List<byte>();
        // Adds 2000 arrays of 14 bytes each, 28,000 in all, which claim the greatest accepted
        // length through a single null run. Their ids start at 100, clear of 1 to 11, and no list
        // refers to them.
        for (var id = 100; id < 2100; id++)
            extra.AddRange([17, .. Le(id), .. Le(SaveFileFormat.MaxListLength), 14, .. Le(SaveFileFormat.MaxListLength)]);
        bytes.InsertRange(bytes.Count - 1, extra);

        var before = GC.GetAllocatedBytesForCurrentThread();
        var back = SaveFileFormat.Read(bytes.ToArray());
        var used = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(["a"], back!.eventos_string);
        // 8 MiB is about 4 KB for each extra array, so memory must not grow with the claimed
        // lengths.
        Assert.True(used < 8 << 20, $"{used} bytes allocated");
    }

    [Theory]
    [InlineData(2)]
    [InlineData(255)]
    public void A_bool_that_is_neither_0_nor_1_is_refused(byte value)
    {
        var bytes = SaveFileFormat.Write(OneEach());
        bytes[ArrayAt(bytes, 7) + 10] = value;
        Assert.Null(SaveFileFormat.Read(bytes));
    }

    [Theory]
    [InlineData("")]
    [InlineData("garbage that is not a save file at all")]
    [InlineData("{\"eventos\":[true]}")]
    public void Other_content_is_refused(string text)
    {
        Assert.Null(SaveFileFormat.Read(Encoding.UTF8.GetBytes(text)));
    }

    [Fact]
    public void Texts_that_are_not_utf8_are_refused()
    {
        var bytes = SaveFileFormat.Write(Record(s: ["é"]));
        var at = IndexOf(bytes.ToList(), Encoding.UTF8.GetBytes("é"));
        // The stored length stays 2, so the encoding is all that is wrong.
        bytes[at + 1] = 0x41; // a lead byte followed by a letter
        Assert.Null(SaveFileFormat.Read(bytes));
    }

    [Fact]
    public void Data_after_the_end_record_is_refused()
    {
        var bytes = SaveFileFormat.Write(OneEach());
        Assert.Null(SaveFileFormat.Read([.. bytes, 0]));
    }

    internal static GameData RandomRecord(Random rng, int maxLength = 300)
    {
        string?[] samples = ["", "a", "é", "Tavione: ¿sí?", "<b>bold</b>", "日本語", "emoji \U0001F339", "tab\tand\nline", null];
        var b = Enumerable.Range(0, rng.Next(maxLength)).Select(_ => rng.Next(2) == 1).ToList();
        var i = Enumerable.Range(0, rng.Next(maxLength)).Select(_ => rng.Next(int.MinValue, int.MaxValue)).ToList();
        var f = Enumerable.Range(0, rng.Next(maxLength)).Select(_ => rng.Next(8) switch
        {
            0 => float.NaN,
            1 => -0f,
            2 => float.PositiveInfinity,
            3 => float.Epsilon,
            _ => (float)(rng.NextDouble() * 2e6 - 1e6),
        }).ToList();
        // Null plus a number is just the number's digits, so absent texts come only from the one
        // in three draw.
        var s = Enumerable.Range(0, rng.Next(maxLength)).Select(_ => rng.Next(3) == 0 ? null : samples[rng.Next(samples.Length)] + rng.Next(1000)).ToList();
        return new GameData(b, i, f, s);
    }

    /// <summary>
    /// Searches from the first array on, as the part before it has the same size whatever the
    /// counts. The first match wins, so test values must not look like an array's type and id.
    /// </summary>
    private static int ArrayAt(byte[] bytes, int id, byte type = 15)
    {
        byte[] head = [type, .. Le(id)];
        return IndexOf(bytes.ToList(), head, from: 1343 + L);
    }

    private static int Length(byte[] bytes, int at) => BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(at + 5));

    private static byte[] Le(int v)
    {
        var x = new byte[4];
        BinaryPrimitives.WriteInt32LittleEndian(x, v);
        return x;
    }

    private static byte[] Hex(string s) => Convert.FromHexString(s.Replace(" ", ""));

    /// <summary>
    /// Returns the first match at or after from, and throws when there is none, so a test cannot go
    /// on to patch the wrong place.
    /// </summary>
    private static int IndexOf(List<byte> bytes, byte[] pattern, int from = 0)
    {
        for (var i = from; i + pattern.Length <= bytes.Count; i++)
            if (bytes.Skip(i).Take(pattern.Length).SequenceEqual(pattern))
                return i;
        throw new InvalidOperationException("pattern not found");
    }
}
