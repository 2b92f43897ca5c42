using Vantrel.Engine.Rendering;

namespace Vantrel.Content.Scenes.Chapter14;

/// <summary>The chapter's own pictures outside its script: its badge on the chapter select.</summary>
public static class ChapterFourteenArt
{
    public static Sprite Icon { get; } = Sprite.FromArt("art/ui/chapter_icons/ch14_second_cup.svg", 256, 256);
}
