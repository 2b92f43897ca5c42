using Vantrel.Engine.Rendering;

namespace Vantrel.Content.Scenes.Chapter11;

/// <summary>The pictures of chapter 11 outside its script: its badge on the chapter select.</summary>
public static class ChapterElevenArt
{
    public static Sprite Icon { get; } = Sprite.FromArt("art/ui/chapter_icons/ch11_fair_after_dark.svg", 256, 256);
}
