using Vantrel.Content.Scenes.Chapter2;
using Vantrel.Engine.Rendering;

namespace Vantrel.Content.Scenes.Chapter9;

/// <summary>The pictures of chapter 9 outside its script: its badge on the chapter select and the letters lying in the night maze.</summary>
public static class ChapterNineArt
{
    public static Sprite Icon { get; } = Sprite.FromArt("art/ui/chapter_icons/ch09_night_maze.svg", 256, 256);

    public static Sprite Letter { get; } = MazeArt.CutOut("maze/letter.svg", 240, 180, 0.5f, centred: true);
}
