using System.Globalization;
using Vantrel.Engine;
using Vantrel.Engine.Rendering;
using Vantrel.Engine.UI;
using Vantrel.Game.Core;
using Vantrel.Game.Presentation;

namespace Vantrel.Game.Story;

/// <summary>
/// The card that closes an ending or a chapter: a veil over the scene, a paper card with the ending's flower
/// (or the chapter's badge), its number among the thirty endings (or "Chapter complete") and its title, and
/// after a moment a hint to go on. The ending or chapter is recorded before the card shows (flag set, where
/// continuing leads, saved), so quitting at the card loses nothing. Any press after the guard goes on to
/// the next scene. One template serves every scene: <see cref="Open"/> copies the one the start scene authors
/// on <see cref="GlobalObjects.ending_card"/>.
/// </summary>
public sealed class EndingCard : Behaviour
{
    /// <summary>The line above the title: "Ending n/30", or "Chapter complete".</summary>
    public Text? heading;

    public Text? title;

    public Image? picture;

    /// <summary>"Press any key to continue", shown once the guard is over.</summary>
    public SceneObject? hint;

    /// <summary>Fades the whole card in.</summary>
    public CanvasGroup? fade;

    /// <summary>One flower per ending, in the order of <see cref="FlagIndex.Endings"/>.</summary>
    public List<Sprite> flowers = [];

    /// <summary>Seconds of real time before a press goes on, so the press that ended the story does not skip the card.</summary>
    public float guard_seconds = 1.2f;

    public float fade_seconds = 0.6f;

    /// <summary>Effect played as the card appears, or -1 for none.</summary>
    public int effect = -1;

    [NonSerialized] private int next = -1;
    [NonSerialized] private double shownAt = double.NaN;
    [NonSerialized] private bool leaving;

    /// <summary>Where the card goes on to; -1 before it has been shown.</summary>
    public int NextScene => next;

    /// <summary>Whether a press now goes on.</summary>
    public bool Ready => !double.IsNaN(shownAt) && Time.UnscaledTime - shownAt >= guard_seconds;

    /// <summary>Whether the card has been pressed through and the scene is changing.</summary>
    public bool Leaving => leaving;

    /// <summary>A card in the running scene, copied from the run's template; null without a manager or template.</summary>
    public static EndingCard? Open()
    {
        var world = World.CurrentOrNull;
        if (world?.FindObjectOfType<EndingCard>() is { } existing)
            return existing;
        if (world is null || Game_Manager.instance?.glob_obs?.ending_card is not { } template)
            return null;
        return world.Instantiate(template).GetComponent<EndingCard>();
    }

    /// <summary>The ending's number, 1 to 30, among the counted endings; 0 for a flag that is not one of them.</summary>
    public static int Number(int endingFlag) => Array.IndexOf(FlagIndex.Endings, endingFlag) + 1;

    /// <summary>"Ending n/30" from the table's pattern, whose {n} is the number.</summary>
    public static string NumberLine(string pattern, int number) =>
        pattern.Replace("{n}", number.ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal);

    /// <summary>
    /// Sets <paramref name="flag"/>, makes continuing lead to what follows <paramref name="nextScene"/> and saves;
    /// what every ending and chapter end records, card or not.
    /// </summary>
    public static void Record(int flag, int nextScene)
    {
        if (Game_Manager.instance is not { } gm)
            return;
        if ((uint)flag < (uint)gm.eventos.Count)
            gm.eventos[flag].done = true;
        ContinuePoint.AfterEnding(nextScene);
        gm.SaveData();
    }

    /// <summary>
    /// Records the ending <paramref name="endingFlag"/> and shows its card titled with line <paramref name="titleLine"/>
    /// of <paramref name="table"/>; without a card (no template in this run) it records and leaves at once.
    /// Continuing afterwards leads past <paramref name="continueScene"/> when one is given, else past the next scene.
    /// </summary>
    public static void Ending(int endingFlag, EpisodeText table, int titleLine, int nextScene, int continueScene = -1)
    {
        if (Open() is { } card)
        {
            card.ShowEnding(endingFlag, Game_Manager.instance?.dialogues?.GetLine(titleLine, table) ?? "", nextScene, continueScene);
            return;
        }
        Record(endingFlag, continueScene >= 0 ? continueScene : nextScene);
        Leave(nextScene);
    }

    /// <summary>Records the chapter's end and shows "Chapter complete"; without a card it records and leaves at once.</summary>
    public static void ChapterEnd(int doneFlag, EpisodeText table, int nameLine, Sprite? badge, int nextScene)
    {
        if (Open() is { } card)
        {
            card.ShowChapterComplete(doneFlag, Game_Manager.instance?.dialogues?.GetLine(nameLine, table) ?? "", badge, nextScene);
            return;
        }
        Record(doneFlag, nextScene);
        Leave(nextScene);
    }

    /// <summary>Records the ending <paramref name="endingFlag"/> and shows its card with <paramref name="titleText"/>.</summary>
    /// <param name="continueScene">Where continuing leads past afterwards, when not <paramref name="nextScene"/> (-1).</param>
    public void ShowEnding(int endingFlag, string titleText, int nextScene, int continueScene = -1)
    {
        Record(endingFlag, continueScene >= 0 ? continueScene : nextScene);
        var number = Number(endingFlag);
        var tables = Game_Manager.instance?.dialogues;
        Fill(number > 0 ? NumberLine(tables?.GetDialogues2(TextIndex.EndingNumber) ?? "", number) : "", titleText,
            number > 0 && number <= flowers.Count ? flowers[number - 1] : null, nextScene);
    }

    /// <summary>Records the chapter's end (<paramref name="doneFlag"/>) and shows "Chapter complete" over its name and badge.</summary>
    public void ShowChapterComplete(int doneFlag, string chapterName, Sprite? badge, int nextScene)
    {
        Record(doneFlag, nextScene);
        Fill(Game_Manager.instance?.dialogues?.GetDialogues2(TextIndex.ChapterComplete) ?? "", chapterName, badge, nextScene);
    }

    private void Fill(string headingText, string titleText, Sprite? art, int nextScene)
    {
        next = nextScene;
        if (heading is not null)
            heading.text = headingText;
        if (title is not null)
            title.text = titleText;
        if (picture is not null)
        {
            picture.sprite = art;
            picture.SceneObject.SetActive(art is not null);
        }
        hint?.SetActive(false);
        if (fade is not null)
            fade.alpha = 0f;
        SceneObject.SetActive(true);
        shownAt = Time.UnscaledTime;
        leaving = false;
        if (effect >= 0)
            Audio_manager.instance?.Play(effect);
    }

    protected override void Update()
    {
        if (double.IsNaN(shownAt) || leaving)
            return;
        var since = (float)(Time.UnscaledTime - shownAt);
        if (fade is not null)
            fade.alpha = fade_seconds <= 0 ? 1f : Math.Clamp(since / fade_seconds, 0f, 1f);
        if (!Ready)
            return;
        hint?.SetActive(true);
        if (World!.Input.AnyKeyDown)
            GoOn();
    }

    /// <summary>Leaves for the next scene through the scene's fade (at once without one); once only.</summary>
    public void GoOn()
    {
        if (next < 0 || leaving)
            return;
        leaving = true;
        Leave(next);
    }

    // The scene when the build has it, else the main menu, else the title card; through the scene's fade.
    private static void Leave(int next)
    {
        if (World.CurrentOrNull is not { } world)
            return;
        var scene = world.Scenes.Contains(next) ? next : world.Scenes.Contains(ContinuePoint.MainMenuScene) ? ContinuePoint.MainMenuScene : 1;
        if (TransitionController.instance is { } t)
            t.ChangeScene(scene);
        else
            world.LoadScene(scene);
    }
}
