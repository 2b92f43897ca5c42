using System.Numerics;
using Vantrel.Engine;
using Vantrel.Engine.Rendering;
using Vantrel.Game.Story;

namespace Vantrel.Content.Scenes;

/// <summary>
/// Scene 99, a check for the fonts and the shaper: one line of the shipped text table in every language
/// column, each set with its own language hint. Not part of the story, so it needs no manager and has no
/// guard: `--scene 99 --frames 30 --screenshot fonts.png` shows it.
/// </summary>
public static class FontTestScene
{
    public const int Index = 99;

    /// <summary>The row shown: "Best played with headphones." has a word or two in every column.</summary>
    public const int Row = TextIndex.StartScene;

    /// <summary>Each language column with the culture that picks its fonts.</summary>
    public static readonly (int Field, string Culture)[] Columns =
    [
        (4, "en"), (3, "es"), (13, "fr"), (9, "de"), (15, "it"), (7, "pt"), (6, "ru"), (20, "uk"), (16, "pl"),
        (22, "tr"), (18, "sv"), (17, "qu"), (21, "vi"), (14, "hi"), (19, "th"), (5, "ja"), (8, "ko"),
        (11, "zh-Hans"), (12, "zh-Hant"),
    ];

    public static void Build(World world)
    {
        var path = Path.Combine(world.Services.ContentRoot, "tables", "D2.tsv");
        string[] fields;
        try
        {
            fields = File.ReadLines(path).Skip(Row + 1).First().Split('\t');
        }
        catch (Exception e) when (e is IOException or InvalidOperationException or UnauthorizedAccessException)
        {
            Debug.Log($"font test: cannot read {path}: {e.Message}");
            fields = [];
        }
        new SceneObject("FontSheet").AddComponent<FontSheet>(s =>
        {
            foreach (var (field, culture) in Columns)
                s.lines.Add((culture, field < fields.Length ? fields[field] : "(missing)"));
        });
    }

    /// <summary>Draws the lines in two columns on paper.</summary>
    public sealed class FontSheet : Behaviour, IDrawSource
    {
        public List<(string Culture, string Text)> lines = [];

        public int DrawPhase => DrawPhases.Canvases;

        public int DrawOrder => 0;

        public void Draw(DrawList list, World world)
        {
            ref var clear = ref list.Add(DrawKind.Clear);
            clear.Color = Color.FromBytes(0xF3, 0xE9, 0xD2);
            var ink = Color.FromBytes(0x2B, 0x1E, 0x3F);
            var label = TextStyle.Default with { FontSize = 30, Color = ink.WithAlpha(0.6f), Wrap = false, Rich = false };
            for (var i = 0; i < lines.Count; i++)
            {
                var (culture, text) = lines[i];
                var column = i < 10 ? 0 : 1;
                var row = i % 10;
                var x = 60 + column * 930;
                var y = 50 + row * 100;
                list.AddText(culture, DrawList.BoxMatrix(new RectF(x, y + 8, 150, 60)), new Vector2(150, 60), label, Name);
                var style = TextStyle.Default with { FontSize = 34, Color = ink, Wrap = true, Rich = false, Language = culture };
                list.AddText(text, DrawList.BoxMatrix(new RectF(x + 150, y, 740, 96)), new Vector2(740, 96), style, Name);
            }
        }
    }
}
