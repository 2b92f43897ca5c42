using Vantrel.Engine;
using Vantrel.Engine.Rendering;
using Vantrel.Engine.UI;
using Vantrel.Game.Core;
using Vantrel.Game.Presentation;
using Vantrel.Game.Services;
using Vantrel.Game.Story;

namespace Vantrel.Game.Menus;

/// <summary>
/// The small actions scene buttons and event hooks call: change or reload a scene (at once, without a
/// fade), set flags, save, the play-time clock, sounds, achievements, the ending count, external pages and
/// quitting. Each is one operation with at most one argument, so hooks can name it directly. It keeps no
/// state; the only authored value is the table of external pages.
/// </summary>
public sealed class UsefulFunctions : Behaviour
{
    /// <summary>Build index of the main menu.</summary>
    public const int MainMenuScene = 3;

    /// <summary>The external pages' addresses (content); without it no page opens.</summary>
    public WebPages? pages;

    // ---- Scenes and progress ----------------------------------------------------------------------------

    public void ChangeScene(int index) => World!.LoadScene(index);

    public void ReloadScene() => World!.LoadScene(World.ActiveSceneIndex);

    /// <summary>Sets the difficulty to easy and restarts the scene, which reads it when it starts.</summary>
    public void ReloadSceneWithEasyMode()
    {
        Manager.eventos_int[IntIndex.Difficulty].value = -1;
        ReloadScene();
    }

    public void GoToMenu() => World!.LoadScene(MainMenuScene);

    /// <summary>Ends the run: the host leaves its loop after this frame and closes the window and sound.</summary>
    public void CloseGame()
    {
        var world = World!;
        world.Services.Platform.Quit();
        world.Quit();
    }

    public void SetEventTrue(int index) => Manager.eventos[index].done = true;

    public void SetFalseEvent(int index) => Manager.eventos[index].done = false;

    public void SaveEvent(int index)
    {
        var gm = Manager;
        gm.eventos[index].done = true;
        gm.SaveData();
    }

    public void SaveGame() => Manager.SaveData();

    public void SetManagerEndingEpilogue(int index) => Manager.index_next_epilogue = index;

    /// <summary>Stores the choice made at the end of chapter 15D (1 or 2) in int value 6.</summary>
    public void SetIndexEndingE15D(int index) => Manager.eventos_int[IntIndex.FinaleChoice].value = index;

    public void StartPlayTime() => Manager.StartTime();

    public void StopPlayTime() => Manager.StopTimer();

    // ---- Sound ------------------------------------------------------------------------------------------

    public void PlayBCSound(int index) => Audio_manager.instance?.PlayBackground(index);

    public void StopBCSound() => Audio_manager.instance?.StopBC_OST();

    public void PlaySFX(int index) => Audio_manager.instance?.PlayWithRandomPitch(index);

    public void PlaySFXNoPitchRandom(int index) => Audio_manager.instance?.Play(index);

    // ---- Achievements and endings -----------------------------------------------------------------------

    public void UnlockAchievement(int index) => PlayGames_Manager.instance?.AchievementCompleted(index);

    /// <summary>Sets the story flag of an achievement and reports that achievement now.</summary>
    public void EarnAchievementFlag(int index) => FlagAchievements.Earn(index);

    /// <summary>Opens the game service's achievements screen; only the Android build has one to open.</summary>
    public void ShowAchievement()
    {
        if (Manager.platform == plataforma.android)
            PlayGames_Manager.instance?.ShowAchievementUI();
    }

    public void ShowAchievementsIOS()
    {
    }

    /// <summary>Writes "Endings found: " (text 4607), the number of endings seen, and "/30".</summary>
    public void SetEndingsText(Text ending_) => ending_.text = EndingsLine();

    /// <inheritdoc cref="SetEndingsText(Text)"/>
    public void SetEndingsText(ITextLabel ending_) => ending_.text = EndingsLine();

    private string EndingsLine()
    {
        var label = Manager.dialogues?.GetDialogues2(TextIndex.EndingsFound) ?? "";
        return label + GetCountEnding() + "/" + FlagIndex.Endings.Length;
    }

    private int GetCountEnding()
    {
        var flags = Manager.eventos;
        var count = 0;
        foreach (var i in FlagIndex.Endings)
            if (flags[i].done)
                count++;
        return count;
    }

    // ---- Pictures ---------------------------------------------------------------------------------------

    public void TurnSpriteBlack(SpriteRenderer sprt) => sprt.color = new Color(0, 0, 0, 1);

    // ---- External pages ---------------------------------------------------------------------------------

    /// <summary>The community server; players using Spanish get the Spanish-speaking community instead.</summary>
    public void JoinDiscordServer() =>
        Open(Manager.idioma == language.Spanish ? WebPage.DiscordSpanish : WebPage.Discord);

    public void OpenInstagram() => Open(WebPage.Instagram);

    public void OpenTwitter() => Open(WebPage.Twitter);

    public void OpenTiktok() => Open(WebPage.Tiktok);

    public void OpenFacebook() => Open(WebPage.Facebook);

    public void OpenYoutube() => Open(WebPage.Youtube);

    public void OpenRedBubble() => Open(WebPage.RedBubble);

    public void OpenLinkTree() => Open(WebPage.LinkTree);

    /// <summary>Our games in the store of the platform the game runs on.</summary>
    public void OpenAllGamePages() => Open(Manager.platform switch
    {
        plataforma.ios => WebPage.StoreAppStore,
        plataforma.android => WebPage.StoreGooglePlay,
        _ => WebPage.StoreSteam,
    });

    private void Open(WebPage page)
    {
        var url = pages?.AddressOf(page);
        if (url is null)
        {
            Debug.Log($"no address for the page {page}");
            return;
        }
        if (!World!.Services.Platform.OpenUrl(url))
            Debug.Log($"the browser refused the address of the page {page}");
    }

    private static Game_Manager Manager =>
        Game_Manager.instance ?? throw new InvalidOperationException("The scene actions need the game manager; scenes without one return to scene 0.");
}
