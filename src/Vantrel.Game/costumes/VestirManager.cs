using System.Collections;
using System.Globalization;
using Vantrel.Engine;
using Vantrel.Engine.UI;
using Vantrel.Game.Core;
using Vantrel.Game.Presentation;
using Vantrel.Game.Services;
using Vantrel.Game.Story;

namespace Vantrel.Game.Costumes;

/// <summary>
/// Runs the dress-up game: three rounds, each naming a theme; the player steps through the options of each
/// clothing part and presses done; the parts are then checked one at a time against the round's outfit, each
/// marker coloured as it goes, and the correct parts counted. After the last round the story goes on in
/// <see cref="scene_after"/>; nine correct parts earn the perfect-game achievement. The counts live only
/// here: nothing of the game is written to the progress record.
/// </summary>
public sealed class VestirManager : Behaviour
{
    /// <summary>Where the story goes on after the game, played or skipped.</summary>
    public const int SceneAfterGame = 66;

    /// <summary>Achievement index of a perfect game.</summary>
    public const int PerfectAchievement = 21;

    public const int ChimeSound = 7;
    public const int CorrectSound = 13;
    public const int WrongSound = 14;

    /// <summary>The clothing parts, in answer order.</summary>
    public ClotheSelector[] selectores = [];

    /// <summary>The rounds, in order.</summary>
    public CostumePreset[] presets = [];

    /// <summary>Where the story goes on after this game, played or skipped (a revisit of the wardrobe goes elsewhere).</summary>
    public int scene_after = SceneAfterGame;

    private CostumePreset? current_preset;

    public TransitionController? trans_controller;

    public Button? done_btn;

    /// <summary>Every message of the game.</summary>
    public Text? title;

    /// <summary>The round number shown to the player.</summary>
    public int round = 1;

    /// <summary>Correct parts over all finished rounds.</summary>
    public int total_val;

    /// <summary>Called once the last round has been checked, before the scene changes (not on a skip).</summary>
    public EventHook onFinished = new();

    [NonSerialized] private bool checking;
    [NonSerialized] private bool leaving;

    /// <summary>The round being played (null before the game starts).</summary>
    public CostumePreset? CurrentPreset => current_preset;

    /// <summary>True from a press of done until the next round's theme is shown (or the game ends).</summary>
    public bool IsChecking => checking;

    public void StartMinigame()
    {
        if (presets.Length == 0)
        {
            Debug.Log("VestirManager: no rounds authored");
            return;
        }
        current_preset = presets[0];
        StartCoroutine(WriteInit());
    }

    public void Check()
    {
        // Keys, pads and clicks can all reach here in one frame; one check at a time.
        if (checking || leaving || current_preset is null)
            return;
        checking = true;
        if (done_btn is not null)
            done_btn.interactable = false;
        EnableArrows(false);
        StartCoroutine(VestidoCheck());
    }

    public void SkipMinigame()
    {
        if (leaving)
            return;
        // The rounds stop here, so a check running behind the fade cannot change the scene a second time.
        leaving = true;
        StopAllCoroutines();
        if (done_btn is not null)
            done_btn.interactable = false;
        EnableArrows(false);
        trans_controller?.ChangeScene(scene_after);
        Audio_manager.instance?.Play(ChimeSound);
    }

    private IEnumerator WriteInit()
    {
        Show(Line(TextIndex.DressUpTitle));
        yield return new WaitForSeconds(1.5f);
        Show(Line(TextIndex.DressUpRound) + round.ToString(CultureInfo.InvariantCulture));
        yield return new WaitForSeconds(1.5f);
        Show(Line(TextIndex.DressUpTheme));
        yield return new WaitForSeconds(1.5f);
        OpenRound();
    }

    private IEnumerator VestidoCheck()
    {
        var preset = current_preset!;
        var score = 0;
        for (var i = 0; i < selectores.Length; i++)
        {
            var s = selectores[i];
            // A preset shorter than the parts leaves the rest unanswerable: they count as wrong, not as a crash.
            if (i < preset.clothes.Length && s.current_val == preset.clothes[i])
            {
                score++;
                s.SetCorrect();
                Audio_manager.instance?.Play(CorrectSound);
                Show(Line(TextIndex.DressUpCorrect));
            }
            else
            {
                s.SetIncorrect();
                Audio_manager.instance?.Play(WrongSound);
                Show(Line(TextIndex.DressUpWrong));
            }
            yield return new WaitForSeconds(0.5f);
        }
        yield return new WaitForSeconds(1f);

        // Every marker goes back to white, however many parts there are, so no colour is carried over.
        foreach (var s in selectores)
            s.SetNormal();
        Show(Line(TextIndex.DressUpScore) + score.ToString(CultureInfo.InvariantCulture));
        round++;
        total_val += score;

        if (round <= presets.Length)
        {
            current_preset = presets[round - 1];
            yield return new WaitForSeconds(1f);
            Show(Line(TextIndex.DressUpRound) + round.ToString(CultureInfo.InvariantCulture));
            yield return new WaitForSeconds(1f);
            Show(Line(TextIndex.DressUpTitle));
            yield return new WaitForSeconds(1f);
            OpenRound();
            yield break;
        }

        leaving = true;
        yield return new WaitForSeconds(1f);
        Show(Line(TextIndex.DressUpLastRound));
        yield return new WaitForSeconds(1f);
        Show(Line(TextIndex.DressUpEnd));
        yield return new WaitForSeconds(2f);
        if (IsPerfect)
            PlayGames_Manager.instance?.AchievementCompleted(PerfectAchievement);
        onFinished.Invoke();
        trans_controller?.ChangeScene(scene_after);
        Audio_manager.instance?.Play(ChimeSound);
    }

    /// <summary>Every part of every round was right (nine of nine in the wardrobe).</summary>
    public bool IsPerfect => selectores.Length > 0 && total_val >= selectores.Length * presets.Length;

    // The theme shows, and only then can the player choose and press done again.
    private void OpenRound()
    {
        Show(Game_Manager.instance?.dialogues?.GetLine(current_preset!.index_theme, current_preset.theme_table) ?? "");
        Audio_manager.instance?.Play(ChimeSound);
        checking = false;
        if (done_btn is not null)
            done_btn.interactable = true;
        EnableArrows(true);
    }

    private void EnableArrows(bool enabled)
    {
        foreach (var s in selectores)
            s.EnableButtons(enabled);
    }

    private void Show(string text)
    {
        if (title is not null)
            title.text = text;
    }

    private static string Line(int index) => Game_Manager.instance?.dialogues?.GetDialogues2(index) ?? "";
}
