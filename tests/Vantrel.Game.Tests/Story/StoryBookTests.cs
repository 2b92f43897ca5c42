/*
 * Checks the JSON that GetStoryData makes from a StoryMaker_Book: key order, page kinds as
 * numbers, escaping and defaults. The first test compares the whole text, so a renamed, added or
 * reordered field shows up at once.
 */
using System.Text.Json;
using Vantrel.Game.Story;

namespace Vantrel.Game.Tests.Story;

public class StoryBookTests
{
    /// <summary>
    /// The numeric fields have different values, so two that were swapped in the output would be
    /// noticed.
    /// </summary>
    private static StoryMaker_Escena Page(string dialogue, StoryMaker_TypeEscena kind = StoryMaker_TypeEscena.normal) => new()
    {
        tipo_escena = kind,
        index_ost = 2,
        dialogue = dialogue,
        text_size = 36.5f,
        background = 3,
        character = 4,
        material_bc = 5,
        material_char = 6,
        title_cover = "Tea for one",
        made_by = "Tavione",
        left_char = 7,
        right_char = 8,
    };

    [Fact]
    public void The_book_is_written_with_its_keys_in_order_and_the_page_kind_as_a_number()
    {
        var book = new StoryMaker_Book
        {
            cover = Page("cover", StoryMaker_TypeEscena.portada),
            pages = [Page("one"), Page("two \"quoted\"")],
            final_page = Page("the end"),
        };

        var json = book.GetStoryData();

        // The opening brace and the page kind are left to Scene, which fills the placeholder with
        // Replace because the closing brace would break string.Format.
        const string scene = "\"index_ost\":2,\"dialogue\":\"{0}\",\"text_size\":36.5,\"background\":3,\"character\":4,\"material_bc\":5," +
            "\"material_char\":6,\"title_cover\":\"Tea for one\",\"made_by\":\"Tavione\",\"left_char\":7,\"right_char\":8}";
        string Scene(int kind, string dialogue) => "{\"tipo_escena\":" + kind + "," + scene.Replace("{0}", dialogue, StringComparison.Ordinal);
        Assert.Equal("{\"cover\":" + Scene(0, "cover") + ",\"pages\":[" + Scene(1, "one") + "," + Scene(1, "two \\u0022quoted\\u0022") +
            "],\"final_page\":" + Scene(1, "the end") + "}", json);

        using var doc = JsonDocument.Parse(json);
        Assert.Equal(["cover", "pages", "final_page"], doc.RootElement.EnumerateObject().Select(p => p.Name));
    }

    [Fact]
    public void Letters_of_every_language_stay_readable_and_an_empty_book_is_still_a_book()
    {
        var json = new StoryMaker_Book { cover = Page("お茶をどうぞ、Тавионе") }.GetStoryData();
        Assert.Contains("お茶をどうぞ、Тавионе", json);
        using var doc = JsonDocument.Parse(json);
        Assert.Equal(0, doc.RootElement.GetProperty("pages").GetArrayLength());
        // A final page that was not set is still written as an object, with kind 0, and the pages
        // as an empty array, so a reader finds each key.
        Assert.Equal(0, doc.RootElement.GetProperty("final_page").GetProperty("tipo_escena").GetInt32());
    }
}
