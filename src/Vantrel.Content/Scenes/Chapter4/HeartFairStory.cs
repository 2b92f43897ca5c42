using Vantrel.Content.Scenes.Story;
using Vantrel.Engine;
using Vantrel.Engine.Rendering;
using Vantrel.Game.Story;

namespace Vantrel.Content.Scenes.Chapter4;

/// <summary>
/// A story scene of the Heart Fair: the common story scene plus the chapter's backgrounds, and steps that show
/// each line with the picture and background its script gives it (<see cref="HeartFairScript"/>).
/// </summary>
public sealed class HeartFairStory
{
    private const string Characters = "art/story/characters/";
    private static readonly Dictionary<string, Sprite> Portraits = [];

    private readonly SceneObject backgrounds;

    private HeartFairStory(StoryScene scene)
    {
        Scene = scene;
        var names = HeartFairScript.Lines.Values.Select(v => v.Background).OfType<string>().Distinct().ToList();
        foreach (var name in names)
            scene.AddBackground(name, active: false);
        backgrounds = scene.World.Find("Backgrounds")!;
    }

    public StoryScene Scene { get; }

    public static bool Begin(World world, int music, out HeartFairStory story)
    {
        story = null!;
        if (!StoryScene.Begin(world, EpisodeText.E1, ChapterFour.TitleText, music, out var s))
            return false;
        s.Ui.use_next_events = true;
        story = new HeartFairStory(s);
        return true;
    }

    public static Sprite Portrait(string name)
    {
        lock (Portraits)
        {
            if (!Portraits.TryGetValue(name, out var sprite))
                Portraits[name] = sprite = Sprite.FromArt(Characters + name + ".svg", 720, 880);
            return sprite;
        }
    }

    /// <summary>Line <paramref name="index"/> with its picture and background.</summary>
    public EventHook Line(int index)
    {
        var (picture, background) = HeartFairScript.Lines.TryGetValue(index, out var v) ? v : (null, null);
        var hook = Show(new EventHook(), picture, background);
        return hook.Add(Scene.Ui, index, static (u, i) => u.WriteMessage(i));
    }

    /// <summary>The lines from <paramref name="first"/> to <paramref name="last"/> that the script has, in order.</summary>
    public IEnumerable<EventHook> Lines(int first, int last) =>
        HeartFairScript.Lines.Keys.Where(i => i >= first && i <= last).Order().Select(Line).ToList();

    /// <summary>Asks <paramref name="question"/> with the picture of its line.</summary>
    public EventHook Ask(QuestionData question)
    {
        var (picture, background) = HeartFairScript.Lines.TryGetValue(question.index_question, out var v) ? v : (null, null);
        return Show(new EventHook(), picture, background).Add(Scene.Ui, question, static (u, q) => u.ActiveQuestion(q));
    }

    private EventHook Show(EventHook hook, string? picture, string? background)
    {
        if (background is not null)
            hook.Add(backgrounds, background, static (root, name) =>
            {
                foreach (var child in root.Transform.Children)
                    child.SceneObject.SetActive(child.SceneObject.Name == name);
            });
        if (picture == "none")
            hook.Add(Scene.Ui, static u => u.SetTavioneExpression(null));
        else if (picture is not null)
            hook.Add(Scene.Ui, Portrait(picture), static (u, p) => u.SetTavioneExpression(p));
        return hook;
    }
}
