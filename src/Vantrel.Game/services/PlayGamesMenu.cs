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

    /// <summary>Signs in to the game service and says how it went (the answer may come frames later).</summary>
    public void LogIn()
    {
        Live.Set(this);
        Say(InterfaceText.Line(TextIndex.CloudSigningIn, "Signing in..."));
        if (PlayGames_Manager.instance is not { } manager)
        {
            Say(InterfaceText.Line(TextIndex.CloudSignInFailed, "Could not sign in."));
            return;
        }
        manager.SignIn(ok => Say(ok
            ? InterfaceText.Line(TextIndex.CloudSignedIn, "Signed in.")
            : InterfaceText.Line(TextIndex.CloudSignInFailed, "Could not sign in.")));
    }

    public void SaveData()
    {
        Live.Set(this);
        Say(InterfaceText.Line(TextIndex.CloudSaving, "Saving to the cloud..."));
        PlayGames_Manager.instance?.OpenSaveGame(true);
    }

    public void LoadData()
    {
        Live.Set(this);
        Say(InterfaceText.Line(TextIndex.CloudLoading, "Loading from the cloud..."));
        PlayGames_Manager.instance?.OpenSaveGame(false);
    }

    public void SaveDataICloud()
    {
        Live.Set(this);
        Say(InterfaceText.Line(TextIndex.KeychainSaving, "Saving to the keychain..."));
        Game_Manager.instance?.SavaDataToKeyChain();
    }

    public void LoadDataICloud()
    {
        Live.Set(this);
        Say(InterfaceText.Line(TextIndex.KeychainLoading, "Loading from the keychain..."));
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
