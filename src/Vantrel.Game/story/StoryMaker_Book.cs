using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Unicode;

namespace Vantrel.Game.Story;

/// <summary>A story book made by the player: a cover, its pages and a final page.</summary>
[Serializable]
public sealed class StoryMaker_Book
{
    public StoryMaker_Escena cover = new();
    public List<StoryMaker_Escena> pages = [];
    public StoryMaker_Escena final_page = new();

    /// <summary>
    /// The book as one JSON object: "cover", "pages" and "final_page" in that order, each page an object with
    /// its fields in declaration order and the page kind as its number. Written field by field rather than by
    /// reflection, so the order never depends on how the runtime lists members.
    /// </summary>
    public string GetStoryData()
    {
        using var stream = new MemoryStream();
        using (var w = new Utf8JsonWriter(stream, new JsonWriterOptions { Encoder = JavaScriptEncoder.Create(UnicodeRanges.All) }))
        {
            w.WriteStartObject();
            w.WritePropertyName("cover");
            WriteScene(w, cover);
            w.WritePropertyName("pages");
            w.WriteStartArray();
            foreach (var page in pages)
                WriteScene(w, page);
            w.WriteEndArray();
            w.WritePropertyName("final_page");
            WriteScene(w, final_page);
            w.WriteEndObject();
        }
        return Encoding.UTF8.GetString(stream.ToArray());
    }

    private static void WriteScene(Utf8JsonWriter w, StoryMaker_Escena? s)
    {
        if (s is null)
        {
            w.WriteNullValue();
            return;
        }
        w.WriteStartObject();
        w.WriteNumber("tipo_escena", (int)s.tipo_escena);
        w.WriteNumber("index_ost", s.index_ost);
        w.WriteString("dialogue", s.dialogue);
        WriteFloat(w, "text_size", s.text_size);
        w.WriteNumber("background", s.background);
        w.WriteNumber("character", s.character);
        w.WriteNumber("material_bc", s.material_bc);
        w.WriteNumber("material_char", s.material_char);
        w.WriteString("title_cover", s.title_cover);
        w.WriteString("made_by", s.made_by);
        w.WriteNumber("left_char", s.left_char);
        w.WriteNumber("right_char", s.right_char);
        w.WriteEndObject();
    }

    // JSON has no NaN or infinity; a damaged size is written as 0 rather than making text no reader accepts.
    private static void WriteFloat(Utf8JsonWriter w, string name, float value) =>
        w.WriteNumber(name, float.IsFinite(value) ? value : 0f);
}
