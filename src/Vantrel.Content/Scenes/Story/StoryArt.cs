using Vantrel.Engine.Rendering;

namespace Vantrel.Content.Scenes.Story;

/// <summary>The pictures of the story scenes: full-screen backgrounds and the speakers' bust portraits.</summary>
public static class StoryArt
{
    private const string Backgrounds = "art/story/backgrounds/";
    private const string Characters = "art/story/characters/";

    public static Sprite Background(string name) => Sprite.FromArt(Backgrounds + name + ".svg", 1920, 1080);

    // Portraits are rasterised at the size the dialogue screen shows them.
    private static Sprite Portrait(string name) => Sprite.FromArt(Characters + name + ".svg", 720, 880);

    public static readonly Sprite TavioneNeutral = Portrait("tavione_neutral");
    public static readonly Sprite TavioneWorried = Portrait("tavione_worried");
    public static readonly Sprite TavioneSurprised = Portrait("tavione_surprised");
    public static readonly Sprite TavioneSmiling = Portrait("tavione_smiling");
    public static readonly Sprite HostessNeutral = Portrait("hostess_neutral");
    public static readonly Sprite HostessAngry = Portrait("hostess_angry");
}
