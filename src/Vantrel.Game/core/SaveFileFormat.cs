/*
 * Turns a GameData record into the bytes of the save file and back, keeping no state between
 * calls. Write sends the objects out in a fixed order under fixed ids: the root is 1, the library
 * 2, the four lists 3 to 6, their item arrays 7 to 10, and the texts count up from 11. Objects
 * point at each other by id, so a reference may stand before its target. Read therefore works in
 * two steps: TryRead walks the stream with a Reader and files the parsed records by id, then
 * Resolve follows the ids from the root and ReadList builds each list. Both directions share the
 * class names, member names and type codes, so changing one alters what is written and what is
 * accepted.
 */
using System.Text;
using System.Text.Unicode;

namespace Vantrel.Game.Core;

/// <summary>
/// The bytes of <c>data.j3a</c>: one .NET Remoting Binary Format object graph whose root is a <see cref="GameData"/>,
/// laid out record by record exactly as earlier builds of the game wrote it, so old saves keep loading and new
/// ones stay readable by them. The reader takes that layout (and a text array that points back at a text written
/// earlier) and turns everything else into "no record" without throwing: every count and length is checked
/// against the bytes that are left before anything is read or allocated.
/// </summary>
public static class SaveFileFormat
{
    /// <summary>The name of the code library that holds <see cref="GameData"/>, as the file gives it.</summary>
    public const string LibraryName = "Vantrel.Game, Version=0.0.0.0, Culture=neutral, PublicKeyToken=null";

    /// <summary>No list of the game comes near this; a bigger array in a file is damage, not progress.</summary>
    public const int MaxListLength = 1 << 20;

    /// <summary>
    /// The closing "]]" ends the brackets that the four class names below open. Resolve and
    /// ReadList compare the full names character by character, so any edit here makes existing
    /// files unreadable.
    /// </summary>
    private const string CoreLibrary = ", mscorlib, Version=4.0.0.0, Culture=neutral, PublicKeyToken=b77a5c561934e089]]";
    public const string BoolListClass = "System.Collections.Generic.List`1[[System.Boolean" + CoreLibrary;
    public const string IntListClass = "System.Collections.Generic.List`1[[System.Int32" + CoreLibrary;
    public const string FloatListClass = "System.Collections.Generic.List`1[[System.Single" + CoreLibrary;
    public const string TextListClass = "System.Collections.Generic.List`1[[System.String" + CoreLibrary;

    /// <summary>
    /// Runs in parallel with RootClasses. The index is also the kind that ReadList takes: 0 bool, 1
    /// int, 2 float, 3 text.
    /// </summary>
    private static readonly string[] RootMembers = ["eventos", "eventos_int", "eventos_float", "eventos_string"];
    private static readonly string[] RootClasses = [BoolListClass, IntListClass, FloatListClass, TextListClass];
    /// <summary>
    /// ReadList finds these by position (0 items, 1 size, 2 version), so the order matters as much
    /// as the names.
    /// </summary>
    private static readonly string[] ListMembers = ["_items", "_size", "_version"];

    // Record types.
    private const byte SerializedStreamHeader = 0;
    /// <summary>
    /// Differs from the next record type in carrying no library id; ReadClass leaves Library null
    /// for it.
    /// </summary>
    private const byte SystemClassWithMembersAndTypes = 4;
    private const byte ClassWithMembersAndTypes = 5;
    private const byte BinaryObjectString = 6;
    private const byte MemberReference = 9;
    private const byte ObjectNull = 10;
    private const byte MessageEnd = 11;
    private const byte BinaryLibrary = 12;
    /// <summary>
    /// Holds the run length in one byte, where the next type spends four.
    /// </summary>
    private const byte ObjectNullMultiple256 = 13;
    private const byte ObjectNullMultiple = 14;
    private const byte ArraySinglePrimitive = 15;
    private const byte ArraySingleString = 17;

    // Member types and primitive types.
    private const byte TypePrimitive = 0;
    /// <summary>
    /// In a class record this type is followed by a class name, a string array by nothing, and a
    /// primitive or primitive array by one primitive type byte.
    /// </summary>
    private const byte TypeSystemClass = 3;
    private const byte TypeStringArray = 6;
    private const byte TypePrimitiveArray = 7;
    private const byte PrimitiveBoolean = 1;
    private const byte PrimitiveInt32 = 8;
    private const byte PrimitiveSingle = 11;

    private const int RootObjectId = 1;
    private const int LibraryId = 2;
    /// <summary>
    /// First id free after the arrays, which end at 10. Adding a list or array means moving this
    /// up, since a repeated id makes the reader refuse the file.
    /// </summary>
    private const int FirstTextId = 11;

    /// <summary>The capacity a list of <paramref name="count"/> entries was saved with: 0, else 4, 8, 16, ...</summary>
    public static int Capacity(int count)
    {
        if (count <= 0)
            return 0;
        // A long, so that doubling past 2^30 does not overflow; the result is clamped to int on
        // return. For 5 entries it goes 4, 8 and returns 8.
        var c = 4L;
        while (c < count)
            c *= 2;
        return (int)Math.Min(c, int.MaxValue);
    }

    // ---- Writing ---------------------------------------------------------------------------------------

    /// <summary>The whole file for a record.</summary>
    public static byte[] Write(GameData data)
    {
        using var ms = new MemoryStream(2048);
        // The inner using ends the writer, and so flushes it, before the stream is copied out.
        using (var w = new BinaryWriter(ms, Encoding.UTF8, leaveOpen: true))
        {
            // The header takes 17 bytes: the record type and four ints. TryRead accepts no other
            // values for the last three.
            w.Write(SerializedStreamHeader);
            w.Write(RootObjectId);
            w.Write(-1); // header id
            w.Write(1); // major version
            w.Write(0); // minor version

            // The root class below names this library by id, and Resolve refuses a root whose
            // library id was not declared.
            w.Write(BinaryLibrary);
            w.Write(LibraryId);
            WriteText(w, LibraryName);

            // A class record goes out in passes: all names, all type bytes, all type details, the
            // library id, then the values. ReadClass reads the same passes, so they cannot be
            // merged into one loop per member.
            w.Write(ClassWithMembersAndTypes);
            w.Write(RootObjectId);
            WriteText(w, nameof(GameData));
            w.Write(RootMembers.Length);
            foreach (var m in RootMembers)
                WriteText(w, m);
            foreach (var _ in RootMembers)
                w.Write(TypeSystemClass);
            foreach (var c in RootClasses)
                WriteText(w, c);
            w.Write(LibraryId);
            // Gives ids 3, 4, 5 and 6, which are the list headers written next, in the order of
            // RootMembers.
            for (var i = 0; i < RootMembers.Length; i++)
                WriteReference(w, 3 + i);

            // Each header takes its own id and then the id of its item array: 3 points at 7, 4 at
            // 8, 5 at 9 and 6 at 10. The arrays below must use those same ids.
            WriteListHeader(w, 3, BoolListClass, TypePrimitiveArray, PrimitiveBoolean, 7, data.eventos.Count);
            WriteListHeader(w, 4, IntListClass, TypePrimitiveArray, PrimitiveInt32, 8, data.eventos_int.Count);
            WriteListHeader(w, 5, FloatListClass, TypePrimitiveArray, PrimitiveSingle, 9, data.eventos_float.Count);
            // The primitive type 0 is a filler: WriteListHeader writes that byte only for
            // primitive arrays.
            WriteListHeader(w, 6, TextListClass, TypeStringArray, 0, 10, data.eventos_string.Count);

            // A bool takes one byte, 0 or 1; the reader refuses any other value.
            WritePrimitiveArray(w, 7, PrimitiveBoolean, data.eventos, static (w, v) => w.Write((byte)(v ? 1 : 0)), false);
            WritePrimitiveArray(w, 8, PrimitiveInt32, data.eventos_int, static (w, v) => w.Write(v), 0);
            WritePrimitiveArray(w, 9, PrimitiveSingle, data.eventos_float, static (w, v) => w.Write(v), 0f);
            WriteTextArray(w, 10, data.eventos_string);

            // Must be the last byte, because the reader refuses a file with anything after it.
            w.Write(MessageEnd);
        }
        return ms.ToArray();
    }

    /// <summary>
    /// Writes one list object without its entries: those follow later as a separate array, found
    /// through arrayId. The count is the number of real entries, while the array itself is as long
    /// as the capacity.
    /// </summary>
    private static void WriteListHeader(BinaryWriter w, int id, string className, byte itemsType, byte itemsPrimitive, int arrayId, int count)
    {
        w.Write(SystemClassWithMembersAndTypes);
        w.Write(id);
        WriteText(w, className);
        w.Write(ListMembers.Length);
        foreach (var m in ListMembers)
            WriteText(w, m);
        w.Write(itemsType);
        w.Write(TypePrimitive);
        w.Write(TypePrimitive);
        // Type details follow in member order: the item type for _items, when it has one, then
        // Int32 for _size and for _version.
        if (itemsType == TypePrimitiveArray)
            w.Write(itemsPrimitive);
        w.Write(PrimitiveInt32);
        w.Write(PrimitiveInt32);
        WriteReference(w, arrayId);
        w.Write(count); // _size
        w.Write(count); // _version: a list filled by appending N entries has seen N changes
    }

    /// <summary>
    /// Writes the array at its full capacity, as a list holds it in memory, with padding in the
    /// unused slots. Five ints give length 8, so three zeros follow them and the items take 32
    /// bytes.
    /// </summary>
    private static void WritePrimitiveArray<T>(BinaryWriter w, int id, byte primitive, List<T> values, Action<BinaryWriter, T> write, T padding)
    {
        var capacity = Capacity(values.Count);
        w.Write(ArraySinglePrimitive);
        w.Write(id);
        w.Write(capacity);
        w.Write(primitive);
        foreach (var v in values)
            write(w, v);
        for (var i = values.Count; i < capacity; i++)
            write(w, padding);
    }

    /// <summary>
    /// Writes present texts under new ids and gathers absent ones into runs. For "a", null, "b" the
    /// capacity is 4, and the items are text 11, one null, text 12 and one null for the unused
    /// slot. Equal texts are not shared; each gets its own id.
    /// </summary>
    private static void WriteTextArray(BinaryWriter w, int id, List<string?> values)
    {
        var capacity = Capacity(values.Count);
        w.Write(ArraySingleString);
        w.Write(id);
        w.Write(capacity);
        var nextId = FirstTextId;
        var nulls = 0;
        for (var i = 0; i < capacity; i++)
        {
            // Slots past the end count as null, so trailing nulls and padding merge into one run.
            var v = i < values.Count ? values[i] : null;
            if (v is null)
            {
                nulls++;
                continue;
            }
            // The waiting run must go out before the text, or the text would land in an earlier
            // slot.
            WriteNulls(w, nulls);
            nulls = 0;
            w.Write(BinaryObjectString);
            w.Write(nextId++);
            WriteText(w, v);
        }
        // Covers a run that reaches the end of the array, which no later text would write out.
        WriteNulls(w, nulls);
    }

    /// <summary>
    /// Picks the shortest form for a run: 1 null takes one byte, 2 to 255 take two bytes, and 256
    /// or more take five.
    /// </summary>
    private static void WriteNulls(BinaryWriter w, int run)
    {
        // Nothing may be written for an empty run, since the reader refuses a run of zero.
        if (run == 0)
            return;
        if (run == 1)
        {
            w.Write(ObjectNull);
        }
        else if (run <= 255)
        {
            w.Write(ObjectNullMultiple256);
            w.Write((byte)run);
        }
        else
        {
            w.Write(ObjectNullMultiple);
            w.Write(run);
        }
    }

    private static void WriteReference(BinaryWriter w, int id)
    {
        w.Write(MemberReference);
        w.Write(id);
    }

    /// <summary>A length-prefixed UTF-8 text; a broken surrogate pair becomes U+FFFD rather than failing the save.</summary>
    private static void WriteText(BinaryWriter w, string text)
    {
        // The prefix counts bytes, not characters: "é" has length 2.
        var bytes = Encoding.UTF8.GetBytes(text);
        // Seven bits a byte, lowest first, with the top bit set while more follow: 200 becomes C8
        // 01.
        w.Write7BitEncodedInt(bytes.Length);
        w.Write(bytes);
    }

    // ---- Reading ---------------------------------------------------------------------------------------

    /// <summary>The record in a file, or null when the bytes are not one (damaged, cut short, another layout).</summary>
    public static GameData? Read(ReadOnlySpan<byte> bytes)
    {
        // The Reader is a struct with a moving position, so it is handed on by ref; a copy would
        // read the same bytes again.
        var r = new Reader(bytes);
        return TryRead(ref r, out var data) ? data : null;
    }

    /// <summary>
    /// A class as parsed, before its references are followed. The four arrays run in parallel, one
    /// slot per member.
    /// </summary>
    private sealed class ClassRecord
    {
        public required string Name;
        public required string[] Members;
        public required byte[] Types;
        public required object?[] Extras; // a member's primitive type (byte) or class name (string)
        /// <summary>
        /// Each is an int for a primitive member or a Ref for any other.
        /// </summary>
        public required object?[] Values;
        /// <summary>
        /// Null for a system class; Resolve needs it set on the root and null on the lists.
        /// </summary>
        public int? Library;
    }

    private sealed class PrimitiveArrayRecord
    {
        public required byte Primitive;
        /// <summary>
        /// Holds the padding too; ReadList cuts it down to the list's size.
        /// </summary>
        public required Array Items;
    }

    /// <summary>
    /// A text array as its length and its present texts only: a run of absent texts costs five bytes in the file
    /// for any length, so the array is not laid out in memory before a list asks for its entries.
    /// </summary>
    private sealed class TextArrayRecord
    {
        public required int Length;
        /// <summary>
        /// Index is the slot in the array, and Id the key of the text in the table of objects.
        /// Slots not named here are null.
        /// </summary>
        public required List<(int Index, int Id)> Present;
    }

    /// <summary>A member that points at another object by id, resolved once the whole stream is read.</summary>
    private readonly record struct Ref(int Id);

    /// <summary>
    /// Reads records until the end marker and gives up at the first thing it does not expect.
    /// Records may come in any order, apart from a text reference, whose text must come first.
    /// </summary>
    private static bool TryRead(ref Reader r, out GameData? data)
    {
        data = null;
        if (!r.Byte(out var type) || type != SerializedStreamHeader)
            return false;
        if (!r.Int(out var rootId) || !r.Int(out var headerId) || !r.Int(out var major) || !r.Int(out var minor))
            return false;
        if (headerId != -1 || major != 1 || minor != 0)
            return false;

        // One table for classes, arrays and texts alike, so an id is unique across all of them.
        var objects = new Dictionary<int, object>();
        var libraries = new HashSet<int>();
        while (true)
        {
            if (!r.Byte(out type))
                return false;
            switch (type)
            {
                case MessageEnd:
                    if (!r.AtEnd)
                        return false;
                    // Only now is every object known; the root's references point forward to lists
                    // that had not been read when it was.
                    return Resolve(objects, libraries, rootId, out data);
                case BinaryLibrary:
                    // The library's name is read past without being compared; only a repeated id
                    // is refused.
                    if (!r.Int(out var libId) || !r.Text(out _) || !libraries.Add(libId))
                        return false;
                    break;
                case ClassWithMembersAndTypes:
                case SystemClassWithMembersAndTypes:
                    if (!ReadClass(ref r, type == ClassWithMembersAndTypes, out var classId, out var cls) || !Define(objects, classId, cls))
                        return false;
                    break;
                case ArraySinglePrimitive:
                    if (!ReadPrimitiveArray(ref r, out var arrayId, out var array) || !Define(objects, arrayId, array))
                        return false;
                    break;
                case ArraySingleString:
                    if (!ReadTextArray(ref r, objects, out var textArrayId, out var texts) || !Define(objects, textArrayId, texts))
                        return false;
                    break;
                // A text record ends up here too when it stands outside a text array.
                default:
                    return false;
            }
        }
    }

    /// <summary>
    /// Refuses zero, negative and repeated ids, so an object once filed is never replaced.
    /// </summary>
    private static bool Define(Dictionary<int, object> objects, int id, object value) => id > 0 && objects.TryAdd(id, value);

    /// <summary>
    /// Reads a class record in the passes Write uses, and checks its shape only. Whether the names
    /// and types are the right ones is left to Resolve and ReadList.
    /// </summary>
    private static bool ReadClass(ref Reader r, bool withLibrary, out int id, out ClassRecord record)
    {
        record = null!;
        if (!r.Int(out id) || !r.Text(out var name) || !r.Int(out var count))
            return false;
        // Only GameData (4 members) and the lists (3) are ever written.
        if (count is < 1 or > 4)
            return false;
        var members = new string[count];
        for (var i = 0; i < count; i++)
            if (!r.Text(out members[i]))
                return false;
        var types = new byte[count];
        for (var i = 0; i < count; i++)
            if (!r.Byte(out types[i]))
                return false;
        // Stays null for a string array, which has no type detail in the stream.
        var extras = new object?[count];
        for (var i = 0; i < count; i++)
        {
            switch (types[i])
            {
                case TypePrimitive:
                case TypePrimitiveArray:
                    if (!r.Byte(out var p))
                        return false;
                    extras[i] = p;
                    break;
                case TypeSystemClass:
                    if (!r.Text(out var cls))
                        return false;
                    extras[i] = cls;
                    break;
                case TypeStringArray:
                    break;
                default:
                    return false;
            }
        }
        int? library = null;
        if (withLibrary)
        {
            // The library id sits between the type details and the values, so it must be read here
            // to keep the position right.
            if (!r.Int(out var lib))
                return false;
            library = lib;
        }
        var values = new object?[count];
        for (var i = 0; i < count; i++)
        {
            if (types[i] == TypePrimitive)
            {
                // The lists' _size and _version are the only primitive members of the file.
                if ((byte)extras[i]! != PrimitiveInt32 || !r.Int(out var v))
                    return false;
                values[i] = v;
            }
            else
            {
                // A null or an object written in place is refused: these members must be
                // references.
                if (!r.Byte(out var t) || t != MemberReference || !r.Int(out var refId))
                    return false;
                values[i] = new Ref(refId);
            }
        }
        record = new ClassRecord { Name = name, Members = members, Types = types, Extras = extras, Values = values, Library = library };
        return true;
    }

    private static bool ReadPrimitiveArray(ref Reader r, out int id, out PrimitiveArrayRecord record)
    {
        record = null!;
        if (!r.Int(out id) || !r.Int(out var length) || !r.Byte(out var primitive))
            return false;
        if (length < 0 || length > MaxListLength)
            return false;
        var width = primitive switch { PrimitiveBoolean => 1, PrimitiveInt32 => 4, PrimitiveSingle => 4, _ => 0 };
        // Done before allocating, so a short file cannot ask for a big array. It also means the
        // reads below cannot run out of bytes, which is why their results are ignored.
        if (width == 0 || (long)length * width > r.Remaining)
            return false;
        Array items;
        switch (primitive)
        {
            case PrimitiveBoolean:
                var bools = new bool[length];
                for (var i = 0; i < length; i++)
                {
                    r.Byte(out var b);
                    if (b > 1)
                        return false;
                    bools[i] = b == 1;
                }
                items = bools;
                break;
            case PrimitiveInt32:
                var ints = new int[length];
                for (var i = 0; i < length; i++)
                    r.Int(out ints[i]);
                items = ints;
                break;
            // Only Single is left here, as an unknown type has width 0 and was refused above.
            default:
                var floats = new float[length];
                for (var i = 0; i < length; i++)
                    r.Float(out floats[i]);
                items = floats;
                break;
        }
        record = new PrimitiveArrayRecord { Primitive = primitive, Items = items };
        return true;
    }

    /// <summary>
    /// Reads the slots of a text array, filing each new text in objects at once so that a later
    /// slot can point back at it. The cap applies to the array's full length, unused slots
    /// included.
    /// </summary>
    private static bool ReadTextArray(ref Reader r, Dictionary<int, object> objects, out int id, out TextArrayRecord record)
    {
        record = null!;
        if (!r.Int(out id) || !r.Int(out var length))
            return false;
        if (length < 0 || length > MaxListLength)
            return false;
        var present = new List<(int Index, int Id)>();
        // Counts slots, not records: one null run can move it by many.
        var i = 0;
        while (i < length)
        {
            if (!r.Byte(out var type))
                return false;
            switch (type)
            {
                case BinaryObjectString:
                    if (!r.Int(out var textId) || !r.Text(out var text) || !Define(objects, textId, text))
                        return false;
                    present.Add((i++, textId));
                    break;
                case MemberReference:
                    // A text written earlier in the stream, shared by two entries.
                    if (!r.Int(out var refId) || !objects.TryGetValue(refId, out var target) || target is not string)
                        return false;
                    // Keeps the id of the earlier text, so two slots may share one id.
                    present.Add((i++, refId));
                    break;
                case ObjectNull:
                    i++;
                    break;
                case ObjectNullMultiple256:
                    // A run must fit in the slots that are left: at slot 5 of 8 it may be 3 at
                    // most. This keeps the index from passing the length.
                    if (!r.Byte(out var run256) || run256 == 0 || run256 > length - i)
                        return false;
                    i += run256;
                    break;
                case ObjectNullMultiple:
                    if (!r.Int(out var run) || run <= 0 || run > length - i)
                        return false;
                    i += run;
                    break;
                default:
                    return false;
            }
        }
        record = new TextArrayRecord { Length = length, Present = present };
        return true;
    }

    /// <summary>
    /// Checks that the parsed objects form one GameData with its four lists in the expected order,
    /// then builds the record. Any mismatch refuses the whole file; no partly filled record is
    /// returned.
    /// </summary>
    private static bool Resolve(Dictionary<int, object> objects, HashSet<int> libraries, int rootId, out GameData? data)
    {
        data = null;
        if (!objects.TryGetValue(rootId, out var rootObject) || rootObject is not ClassRecord root)
            return false;
        if (root.Name != nameof(GameData) || root.Library is not int lib || !libraries.Contains(lib))
            return false;
        if (!SameMembers(root, RootMembers))
            return false;
        var lists = new object[RootMembers.Length];
        // Holds the ids of lists and item arrays already taken, so two members cannot share one
        // object.
        var used = new HashSet<int>();
        for (var i = 0; i < RootMembers.Length; i++)
        {
            if (root.Types[i] != TypeSystemClass || root.Extras[i] as string != RootClasses[i] || root.Values[i] is not Ref listRef || !used.Add(listRef.Id))
                return false;
            if (!objects.TryGetValue(listRef.Id, out var listObject) || listObject is not ClassRecord list || list.Library is not null)
                return false;
            if (!ReadList(objects, list, i, used, out lists[i]))
                return false;
        }
        // The casts hold because ReadList chooses its result type by the same index.
        data = new GameData((List<bool>)lists[0], (List<int>)lists[1], (List<float>)lists[2], (List<string?>)lists[3]);
        return true;
    }

    /// <summary>
    /// Order counts, because the callers go on to read members by position.
    /// </summary>
    private static bool SameMembers(ClassRecord c, string[] names)
    {
        if (c.Members.Length != names.Length)
            return false;
        for (var i = 0; i < names.Length; i++)
            if (c.Members[i] != names[i])
                return false;
        return true;
    }

    /// <summary>
    /// Builds the list for one root member: the item array is found by reference, matched to the
    /// kind and cut to _size. For kind 3 the result is a List of string, otherwise of bool, int or
    /// float.
    /// </summary>
    private static bool ReadList(Dictionary<int, object> objects, ClassRecord list, int kind, HashSet<int> used, out object result)
    {
        result = null!;
        if (list.Name != RootClasses[kind] || !SameMembers(list, ListMembers))
            return false;
        // The value of _version is not used, only its type is checked.
        if (list.Types[1] != TypePrimitive || list.Types[2] != TypePrimitive || list.Values[1] is not int size || size < 0)
            return false;
        if (list.Values[0] is not Ref itemsRef || !used.Add(itemsRef.Id) || !objects.TryGetValue(itemsRef.Id, out var itemsObject))
            return false;
        if (kind == 3)
        {
            // A size above the array's length would claim entries the file does not hold. A
            // smaller one is normal, as the array includes unused slots.
            if (list.Types[0] != TypeStringArray || itemsObject is not TextArrayRecord texts || size > texts.Length)
                return false;
            var values = new List<string?>(size);
            // Fills the list with nulls first, so that the present texts can be set by index and
            // the gaps stay null.
            values.AddRange(Enumerable.Repeat<string?>(null, size));
            // Texts in slots past the size are dropped. The cast holds because ReadTextArray
            // records only ids that belong to texts.
            foreach (var (index, textId) in texts.Present)
                if (index < size)
                    values[index] = (string)objects[textId];
            result = values;
            return true;
        }
        var primitive = kind switch { 0 => PrimitiveBoolean, 1 => PrimitiveInt32, _ => PrimitiveSingle };
        if (list.Types[0] != TypePrimitiveArray || list.Extras[0] is not byte p || p != primitive)
            return false;
        if (itemsObject is not PrimitiveArrayRecord array || array.Primitive != primitive || size > array.Items.Length)
            return false;
        // Drops the padding: size 5 with an array of 8 gives the first five items.
        result = array.Items switch
        {
            bool[] b => b.Take(size).ToList(),
            int[] n => n.Take(size).ToList(),
            float[] f => (object)f.Take(size).ToList(),
            _ => null!,
        };
        return true;
    }

    /// <summary>Reads little-endian values off a span; every read says whether the bytes were there.</summary>
    private ref struct Reader(ReadOnlySpan<byte> bytes)
    {
        private readonly ReadOnlySpan<byte> data = bytes;
        private int pos;

        public readonly int Remaining => data.Length - pos;

        public readonly bool AtEnd => pos == data.Length;

        /// <summary>
        /// When the bytes run out, this and the two number readers below give 0 and leave the
        /// position where it was.
        /// </summary>
        public bool Byte(out byte value)
        {
            value = 0;
            if (Remaining < 1)
                return false;
            value = data[pos++];
            return true;
        }

        public bool Int(out int value)
        {
            value = 0;
            if (Remaining < 4)
                return false;
            value = System.Buffers.Binary.BinaryPrimitives.ReadInt32LittleEndian(data.Slice(pos, 4));
            pos += 4;
            return true;
        }

        public bool Float(out float value)
        {
            value = 0;
            if (Remaining < 4)
                return false;
            value = System.Buffers.Binary.BinaryPrimitives.ReadSingleLittleEndian(data.Slice(pos, 4));
            pos += 4;
            return true;
        }

        /// <summary>A length-prefixed UTF-8 text; false for a bad prefix, a length past the end or bytes that are not UTF-8.</summary>
        public bool Text(out string value)
        {
            value = "";
            var length = 0;
            // Undoes the seven-bit prefix: C8 01 gives 72, then 1 shifted by 7, so 200.
            for (var shift = 0; ; shift += 7)
            {
                if (shift > 28 || !Byte(out var b))
                    return false;
                // The fifth byte may fill only bits 28 to 30. This keeps the length from turning
                // negative, which would slip past the check against Remaining.
                if (shift == 28 && b > 0x07)
                    return false; // more than 31 bits
                length |= (b & 0x7F) << shift;
                if ((b & 0x80) == 0)
                    break;
            }
            if (length > Remaining)
                return false;
            var slice = data.Slice(pos, length);
            // Checked first because GetString would replace bad bytes with U+FFFD and so hide the
            // damage.
            if (!Utf8.IsValid(slice))
                return false;
            value = Encoding.UTF8.GetString(slice);
            pos += length;
            return true;
        }
    }
}
