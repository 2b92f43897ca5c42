using System.Globalization;
using Vantrel.Engine;
using Vantrel.Engine.Platform;
using Vantrel.Game.Core;
using Vantrel.Game.Menus;
using Vantrel.Game.Presentation;
using Vantrel.Game.Story;

namespace Vantrel.Game.Services;

/// <summary>
/// The game's side of the game service (<c>world.Services.GameService</c>): signs the player in when the
/// game starts, reports achievements by their position in <see cref="logros"/>, opens the achievements
/// screen, and copies the progress record to and from the one cloud saved game, "savegames". The first
/// manager of a run is kept across scene loads; a later one removes itself.
/// </summary>
public sealed class PlayGames_Manager : Behaviour
{
    /// <summary>The start of the cloud save's description; the local date and time follow.</summary>
    public const string DescriptionPrefix = "Saved game at ";

    private static readonly PerWorld<PlayGames_Manager> Live = new();

    /// <summary>The live manager, or null before one was created.</summary>
    public static PlayGames_Manager? instance => Live.Get();

    /// <summary>The achievements; the achievement index used everywhere is the position here.</summary>
    public List<Logro> logros = [];

    /// <summary>Where the cloud-save messages are shown; the cloud panel sets it.</summary>
    public ITextLabel? debug_text;

    [NonSerialized] private bool is_save = true;

    private const string SAVE_NAME = "savegames";

    /// <summary>The short notice shown when an achievement is unlocked for the first time; optional.</summary>
    public AchievementNotice? notice;

    /// <summary>The local wall clock for the cloud save's description (tests give their own).</summary>
    [NonSerialized] public Func<DateTime> localNow = static () => DateTime.UtcNow.ToLocalTime();

    // The ids the service already counts as unlocked, so only a first unlock shows the notice. Null until the
    // service has said; until then no notice is shown rather than a wrong one.
    [NonSerialized] private HashSet<string>? unlocked;

    /// <summary>Whether the cloud saved game opened next is to be written (true) or read (false).</summary>
    public bool IsSave => is_save;

    protected override void Awake()
    {
        var world = World!;
        if (instance is null)
        {
            Live.Set(this);
            world.KeepAlive(SceneObject);
        }
        else
        {
            world.Destroy(SceneObject);
        }
    }

    protected override void Start()
    {
        if (instance == this)
            Init();
    }

    private IGameService Service => World!.Services.GameService;

    // ---- Sign-in ----------------------------------------------------------------------------------------

    /// <summary>
    /// Starts sign-in with <see cref="ProcessAuthentication"/> as the answer. The service is the game's only
    /// achievements provider, so there is nothing further to register.
    /// </summary>
    public void Init() => SignIn(null);

    /// <summary>Signs in (again, from the panel's button) and tells <paramref name="done"/> how it went.</summary>
    public void SignIn(Action<bool>? done)
    {
        Service.SignIn(ok =>
        {
            ProcessAuthentication(ok);
            if (ok)
                RefreshUnlocked();
            done?.Invoke(ok);
        });
    }

    public void ProcessAuthentication(bool success) => Debug.Log(success ? "exito" : "fail");

    private void RefreshUnlocked()
    {
        Service.LoadAchievements((ok, list) =>
        {
            if (!ok)
                return;
            unlocked = new HashSet<string>(StringComparer.Ordinal);
            foreach (var a in list)
                if (a.Unlocked)
                    unlocked.Add(a.Id);
        });
    }

    // ---- Achievements -----------------------------------------------------------------------------------

    /// <summary>
    /// Reports achievement <paramref name="logro_index"/> as complete (progress 100) when the player is signed
    /// in; a report made signed out is lost, and the menus report flag achievements again later. Never fails
    /// outward.
    /// </summary>
    public void AchievementCompleted(int logro_index)
    {
        try
        {
            var service = Service;
            if (!service.IsSignedIn)
                return;
            if (logro_index < 0 || logro_index >= logros.Count)
            {
                Debug.Log($"there is no achievement {logro_index} (the list has {logros.Count})");
                return;
            }
            var id = logros[logro_index].id;
            var known = unlocked;
            var isNew = known is not null && !known.Contains(id);
            service.ReportProgress(id, 100.0, ok =>
            {
                if (!ok || !isNew || !known!.Add(id))
                    return;
                notice?.Show(logros[logro_index]);
            });
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            // A service fault must never reach the story step or menu that earned the achievement.
            Debug.Log($"achievement {logro_index} was not reported: {e.Message}");
        }
    }

    /// <summary>Reports an achievement by its service id; only the Android build does, and it logs the answer.</summary>
    public void AchievementComepleted(string logro_id)
    {
        if (Game_Manager.instance?.platform != plataforma.android)
            return;
        Service.ReportProgress(logro_id, 100.0, ok =>
            Debug.Log(ok ? "Logro desbloqueado correctamente" : "Logro desbloqueado incorrectamente"));
    }

    /// <summary>
    /// Opens the achievements screen: the service's own when it has one, else the game's
    /// (<see cref="UI_Achievements"/> of the current scene).
    /// </summary>
    public void ShowAchievementUI()
    {
        var service = Service;
        if (service.HasAchievementsUI)
        {
            service.ShowAchievementsUI();
            return;
        }
        var screen = World!.FindObjectOfType<UI_Achievements>(includeInactive: true);
        if (screen is null)
        {
            Debug.Log("there is no achievements screen in this scene");
            return;
        }
        screen.Open();
    }

    /// <summary>Every achievement of <see cref="logros"/> with the service's state for it (locked when the service does not say).</summary>
    public void LoadStates(Action<IReadOnlyList<AchievementState>> done)
    {
        var service = Service;
        if (!service.IsSignedIn)
        {
            done([.. logros.Select(static l => new AchievementState(l.id, 0, null))]);
            return;
        }
        service.LoadAchievements((ok, list) =>
        {
            var byId = new Dictionary<string, AchievementState>(StringComparer.Ordinal);
            if (ok)
                foreach (var a in list)
                    byId[a.Id] = a;
            done([.. logros.Select(l => byId.TryGetValue(l.id, out var a) ? a : new AchievementState(l.id, 0, null))]);
        });
    }

    // ---- The cloud saved game ---------------------------------------------------------------------------

    /// <summary>Opens the saved game "savegames", to write the record into it (<paramref name="save"/>) or to read it.</summary>
    public void OpenSaveGame(bool save)
    {
        is_save = save;
        var service = Service;
        if (!service.IsSignedIn)
        {
            Show(InterfaceText.Line(TextIndex.CloudOpenFailed, "Open File Error..."));
            return;
        }
        service.OpenSavedGame(SAVE_NAME, ok =>
        {
            if (!ok)
            {
                Show(InterfaceText.Line(TextIndex.CloudOpenFailed, "Open File Error..."));
                return;
            }
            Show(is_save ? InterfaceText.Line(TextIndex.CloudSaving, "Saving to the cloud...") : InterfaceText.Line(TextIndex.CloudLoading, "Loading from the cloud..."));
            if (is_save)
                Write(service);
            else
                Read(service);
        });
    }

    /// <summary>A saved game was picked from a list of the service's (no such list here): the message only.</summary>
    public void OnSavedGameSelected(bool selected) =>
        Show(selected ? "Handle Selected Save Game" : InterfaceText.Line(TextIndex.CloudCancelled, "Cancelled."));

    private void Write(IGameService service)
    {
        if (Game_Manager.instance is not { } gm)
        {
            Show(InterfaceText.Line(TextIndex.CloudSaveFailed, "Error when saving to Cloud"));
            return;
        }
        var bytes = RecordText.ToAsciiBytes(gm.GetDataToStoreKeyChain());
        var description = DescriptionPrefix + localNow().ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture);
        service.WriteSavedGame(SAVE_NAME, bytes, description, PlayTime(gm), ok =>
            Show(ok ? InterfaceText.Line(TextIndex.CloudSaved, "Game Data Saved to Cloud!") : InterfaceText.Line(TextIndex.CloudSaveFailed, "Error when saving to Cloud")));
    }

    private void Read(IGameService service)
    {
        service.ReadSavedGame(SAVE_NAME, (ok, bytes) =>
        {
            if (!ok)
            {
                Show(InterfaceText.Line(TextIndex.CloudLoadFailed, "Error on Loading Data"));
                return;
            }
            var text = bytes is null ? "" : RecordText.FromAsciiBytes(bytes);
            if (text.Length == 0)
            {
                Show(InterfaceText.Line(TextIndex.CloudNothingToLoad, "No Data to Load"));
                return;
            }
            var gd = RecordText.Parse(text);
            if (gd is null)
            {
                // Kept where the next cloud save cannot replace it: it may be the player's only copy.
                service.KeepUnreadableSavedGame(SAVE_NAME);
                Show(InterfaceText.Line(TextIndex.CloudLoadFailed, "Error on Loading Data"));
                return;
            }
            if (Game_Manager.instance is not { } gm)
            {
                // Damaged data must not be reported as loaded, nor saved over the good local file.
                Show(InterfaceText.Line(TextIndex.CloudLoadFailed, "Error on Loading Data"));
                return;
            }
            gm.LoadData_SetFile(gd);
            gm.SaveData();
            StoredSettings.ApplyBindings(gm, World!.Input);
            Show(InterfaceText.Line(TextIndex.CloudLoaded, "Data Loaded!"));
        });
    }

    /// <summary>
    /// The record's play time (int values 0, 1, 2), given to the service with a write: its conflict rule keeps
    /// the version played longest, which only works when the versions say how long they were played.
    /// </summary>
    public static TimeSpan PlayTime(Game_Manager gm)
    {
        var i = gm.eventos_int;
        long Value(int index) => index < i.Count ? Math.Max(0, i[index].value) : 0;
        return TimeSpan.FromSeconds(Value(IntIndex.PlayHours) * 3600 + Value(IntIndex.PlayMinutes) * 60 + Value(IntIndex.PlaySeconds));
    }

    private void Show(string message)
    {
        Debug.Log(message);
        // The panel that gave the label may be gone with its scene.
        if (debug_text is not null and not Component { IsAlive: false })
            debug_text.text = message;
    }
}
