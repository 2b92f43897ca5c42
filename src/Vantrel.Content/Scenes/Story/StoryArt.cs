using System.Collections.Concurrent;
using Vantrel.Engine.Rendering;

namespace Vantrel.Content.Scenes.Story;

/// <summary>
/// The pictures of the story scenes, by the art names the chapter scripts use: full-screen backgrounds
/// (<c>art/story/backgrounds/&lt;name&gt;.svg</c>) and the speakers' bust portraits
/// (<c>art/story/characters/&lt;name&gt;.svg</c>). One sprite per name, so a picture shown twice is rasterised once.
/// </summary>
public static class StoryArt
{
    private const string Backgrounds = "art/story/backgrounds/";
    private const string Characters = "art/story/characters/";

    private static readonly ConcurrentDictionary<string, Sprite> BackgroundSprites = new(StringComparer.Ordinal);
    private static readonly ConcurrentDictionary<string, Sprite> PortraitSprites = new(StringComparer.Ordinal);

    public static Sprite Background(string name) =>
        BackgroundSprites.GetOrAdd(name, static n => Sprite.FromArt(Backgrounds + n + ".svg", 1920, 1080));

    // Portraits are rasterised at the size the dialogue screen shows them.
    public static Sprite Portrait(string name) =>
        PortraitSprites.GetOrAdd(name, static n => Sprite.FromArt(Characters + n + ".svg", 720, 880));
}
