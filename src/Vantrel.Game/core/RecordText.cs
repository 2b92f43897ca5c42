using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Unicode;

namespace Vantrel.Game.Core;

/// <summary>
/// The record as text, for the keychain copy and the cloud saved game: one JSON object with the arrays
/// "eventos", "eventos_int", "eventos_float" and "eventos_string" in that order, without spaces. Letters
/// outside ASCII are written as they are (the cloud's ASCII form turns them into "?", as it always has).
/// </summary>
public static class RecordText
{
    private static readonly JsonWriterOptions WriterOptions = new()
    {
        Indented = false,
        // Only what JSON itself needs is escaped, so an accented letter stays one letter.
        Encoder = JavaScriptEncoder.Create(UnicodeRanges.All),
    };

    /// <summary>Far above any record of ours (a full record is a few kilobytes); a longer text is refused unread.</summary>
    public const int MaxTextLength = 16 << 20;

    private static readonly JsonDocumentOptions ReaderOptions = new() { MaxDepth = 8 };

    public static string ToJson(GameData data)
    {
        var buffer = new System.Buffers.ArrayBufferWriter<byte>(1024);
        using (var w = new Utf8JsonWriter(buffer, WriterOptions))
        {
            w.WriteStartObject();
            w.WriteStartArray("eventos");
            foreach (var v in data.eventos)
                w.WriteBooleanValue(v);
            w.WriteEndArray();
            w.WriteStartArray("eventos_int");
            foreach (var v in data.eventos_int)
                w.WriteNumberValue(v);
            w.WriteEndArray();
            w.WriteStartArray("eventos_float");
            foreach (var v in data.eventos_float)
            {
                // JSON has no NaN or infinities; they travel as the names .NET reads back.
                if (float.IsFinite(v))
                    w.WriteNumberValue(v);
                else
                    w.WriteStringValue(float.IsNaN(v) ? "NaN" : v > 0 ? "Infinity" : "-Infinity");
            }
            w.WriteEndArray();
            w.WriteStartArray("eventos_string");
            foreach (var v in data.eventos_string)
            {
                if (v is null)
                    w.WriteNullValue();
                else
                    w.WriteStringValue(v);
            }
            w.WriteEndArray();
            w.WriteEndObject();
        }
        return Encoding.UTF8.GetString(buffer.WrittenSpan);
    }

    /// <summary>
    /// The record in a text form, or null when the text is not one: not JSON, not an object, or a list that is
    /// not an array of values of its kind. A missing key counts as an empty list, so nothing of it is applied.
    /// </summary>
    public static GameData? Parse(string? text)
    {
        if (string.IsNullOrEmpty(text) || text.Length > MaxTextLength)
            return null;
        try
        {
            using var doc = JsonDocument.Parse(text, ReaderOptions);
            var root = doc.RootElement;
            if (root.ValueKind != JsonValueKind.Object)
                return null;
            var bools = new List<bool>();
            var ints = new List<int>();
            var floats = new List<float>();
            var texts = new List<string?>();
            if (!ReadArray(root, "eventos", bools, static (JsonElement e, out bool v) =>
                {
                    v = e.ValueKind == JsonValueKind.True;
                    return e.ValueKind is JsonValueKind.True or JsonValueKind.False;
                }))
                return null;
            if (!ReadArray(root, "eventos_int", ints, static (JsonElement e, out int v) =>
                {
                    v = 0;
                    return e.ValueKind == JsonValueKind.Number && e.TryGetInt32(out v);
                }))
                return null;
            if (!ReadArray(root, "eventos_float", floats, TryReadFloat))
                return null;
            if (!ReadArray(root, "eventos_string", texts, static (JsonElement e, out string? v) =>
                {
                    v = e.ValueKind == JsonValueKind.String ? e.GetString() : null;
                    return e.ValueKind is JsonValueKind.String or JsonValueKind.Null;
                }))
                return null;
            return new GameData(bools, ints, floats, texts);
        }
        catch (JsonException)
        {
            return null;
        }
        catch (InvalidOperationException)
        {
            // A string with a broken surrogate escape cannot become a .NET string.
            return null;
        }
    }

    /// <summary>The text as the cloud saved game's bytes: 7-bit ASCII, every other character a "?".</summary>
    public static byte[] ToAsciiBytes(string text) => Encoding.ASCII.GetBytes(text);

    public static string FromAsciiBytes(byte[] bytes) => Encoding.ASCII.GetString(bytes);

    private delegate bool ElementReader<T>(JsonElement e, out T value);

    private static bool ReadArray<T>(JsonElement root, string key, List<T> into, ElementReader<T> read)
    {
        if (!root.TryGetProperty(key, out var array))
            return true;
        // The same cap as the save file's lists: a record this long is not one of ours.
        if (array.ValueKind != JsonValueKind.Array || array.GetArrayLength() > SaveFileFormat.MaxListLength)
            return false;
        foreach (var e in array.EnumerateArray())
        {
            if (!read(e, out var v))
                return false;
            into.Add(v);
        }
        return true;
    }

    private static bool TryReadFloat(JsonElement e, out float value)
    {
        value = 0;
        switch (e.ValueKind)
        {
            case JsonValueKind.Number:
                return e.TryGetSingle(out value);
            case JsonValueKind.String:
                switch (e.GetString())
                {
                    case "NaN": value = float.NaN; return true;
                    case "Infinity": value = float.PositiveInfinity; return true;
                    case "-Infinity": value = float.NegativeInfinity; return true;
                    default: return false;
                }
            default:
                return false;
        }
    }
}
