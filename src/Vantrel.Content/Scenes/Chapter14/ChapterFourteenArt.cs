using Vantrel.Engine.Rendering;

namespace Vantrel.Content.Scenes.Chapter14;

/// <summary>The pictures of chapters 14 and 15 outside their scripts: their badges on the chapter select.</summary>
public static class ChapterFourteenArt
{
    public static Sprite Icon { get; } = Sprite.FromArt("art/ui/chapter_icons/ch14_second_cup.svg", 256, 256);

    public static Sprite EveIcon { get; } = Sprite.FromArt("art/ui/chapter_icons/ch15_eve_lantern.svg", 256, 256);
}
