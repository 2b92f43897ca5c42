using Vantrel.Engine;
using Vantrel.Game.Core;
using Vantrel.Game.Presentation;
using Vantrel.Game.Story;

namespace Vantrel.Game.Services;

/// <summary>
/// The cloud panel: its buttons start a cloud save or load, on the game service or through the keychain copy
/// (the secure store), and <see cref="debug"/> shows how it went. When it is created it hands that label to
/// the game-service manager and to the game manager's keychain messages.
/// </summary>
public sealed class PlayGamesMenu : Behaviour
{
    private static readonly PerWorld<PlayGamesMenu> Live = new();

    /// <summary>The panel used last.</summary>
    public static PlayGamesMenu? instance => Live.Get();

    public ITextLabel? debug;

    [NonSerialized] private Action<string>? keychainStatus;

    protected override void Awake()
    {
        if (PlayGames_Manager.instance is { } manager)
            manager.debug_text = debug;
        if (Game_Manager.instance is { } gm)
        {
            keychainStatus = Say;
            gm.KeychainStatus = keychainStatus;
        }
    }

    protected override void OnDestroy()
    {
        if (Game_Manager.instance is { } gm && gm.KeychainStatus == keychainStatus)
            gm.KeychainStatus = null;
        if (PlayGames_Manager.instance is { } manager && manager.debug_text == debug)
            manager.debug_text = null;
    }

    public void ShowAchievements() => PlayGames_Manager.instance?.ShowAchievementUI();

    public void LogIn()
    {
        Live.Set(this);
        Say("Logging...");
    }

    public void SaveData()
    {
        Live.Set(this);
        Say("Call saving proccess...");
        PlayGames_Manager.instance?.OpenSaveGame(true);
    }

    public void LoadData()
    {
        Live.Set(this);
        Say("Call loading proccess...");
        PlayGames_Manager.instance?.OpenSaveGame(false);
    }

    public void SaveDataICloud()
    {
        Live.Set(this);
        Say("Call saving proccess...");
        Game_Manager.instance?.SavaDataToKeyChain();
    }

    public void LoadDataICloud()
    {
        Live.Set(this);
        Say("Call loading proccess...");
        if (Game_Manager.instance is { } gm)
        {
            gm.LoadDataFromKeyChain();
            Menus.StoredSettings.ApplyBindings(gm, World!.Input);
        }
    }

    private void Say(string message)
    {
        if (debug is not null)
            debug.text = message;
    }
}
