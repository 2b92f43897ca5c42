using System.Runtime.CompilerServices;
using Vantrel.Engine;
using Vantrel.Game.Costumes;
using Vantrel.Game.Story;

namespace Vantrel.Game.Core;

/// <summary>
/// The one component that lives for the whole run: it owns the progress record, the dialogue backlog, the
/// language and platform, the text tables and the skin and shot catalogues, and keeps the play-time clock.
/// Created in scene 0 and kept across every scene load; a second copy (scene 0 entered again) discards itself
/// at the end of the frame.
/// </summary>
public sealed class Game_Manager : Behaviour
{
    /// <summary>Key of the record's text form in the secure store (the keychain copy).</summary>
    public const string KeychainKey = "VANTREL_DATA";

    // One manager per running world, so that worlds side by side (tests) never see each other's manager.
    private static readonly ConditionalWeakTable<World, Game_Manager> Live = new();

    /// <summary>The live manager, or null before scene 0 has made one (or once it was destroyed).</summary>
    public static Game_Manager? instance
    {
        get
        {
            var world = World.CurrentOrNull;
            if (world is null || !Live.TryGetValue(world, out var m))
                return null;
            return m.IsAlive ? m : null;
        }
    }

    public List<string> textos_backlog = [];
    public List<Color> color_backlog = [];
    public List<Eventos> eventos = [];
    public List<Eventos_Int> eventos_int = [];
    public List<Eventos_Float> eventos_float = [];
    public List<Eventos_String> eventos_string = [];
    public bool use_aux_text;
    public language idioma;
    public plataforma platform = plataforma.windows;
    public DialogueController? dialogues;
    public GlobalObjects? glob_obs;

    /// <summary>Skins offered as buttons in the skin menu.</summary>
    public List<SO_PlayerSkin> skins = [];

    /// <summary>Every skin, indexed by int value 5 (the equipped skin).</summary>
    public List<SO_PlayerSkin> skins_list_base = [];

    /// <summary>Shot templates of the battle player, indexed by int value 4.</summary>
    public List<SceneObject> bullets = [];

    public int index_next_epilogue;
    public bool maze_coffe_in_one_pass = true;
    public bool addTime;
    public float sec_time;

    /// <summary>
    /// Shows a keychain message on the cloud panel; the panel sets it while it exists. Null when there is no
    /// panel, and then the messages go nowhere.
    /// </summary>
    public Action<string>? KeychainStatus { get; set; }

    protected override void Awake()
    {
        var world = World!;
        Menus.Accessibility.Install();
        if (SceneObject.GetComponent<Menus.Voice>() is null)
            SceneObject.AddComponent<Menus.Voice>();
        world.Clock.TargetFrameRate = 30;
        world.Clock.RunInBackground = true;
        textos_backlog = [];
        color_backlog = [];

        if (instance is null)
        {
            Live.AddOrUpdate(world, this);
            world.KeepAlive(SceneObject);
        }
        else
        {
            // Still usable until the end of the frame: the steps below run on this copy's own lists.
            world.Destroy(SceneObject);
        }

        if (SaveSystem.CheckData())
        {
            Debug.Log("hay data para cargar");
            LoadData();
            // An unreadable save was moved aside: the new game gets a file of its own at once.
            if (!SaveSystem.CheckData())
                SaveData();
            world.Clock.TargetFrameRate = eventos_int[IntIndex.FrameRate].value;
        }
        else
        {
            Debug.Log("creando nueva data");
            SaveData();
        }

        SetIdioma();
    }

    protected override void Update()
    {
        if (!addTime)
            return;
        sec_time += Time.DeltaTime;
        if (sec_time >= 1f)
        {
            sec_time = 0f;
            AddOneSecond();
        }
    }

    /// <summary>Adds a second of play time to int values 2, 1 and 0 (seconds, minutes, hours).</summary>
    public void AddOneSecond()
    {
        eventos_int[IntIndex.PlaySeconds].value++;
        if (eventos_int[IntIndex.PlaySeconds].value != 60)
            return;
        eventos_int[IntIndex.PlayMinutes].value++;
        eventos_int[IntIndex.PlaySeconds].value = 0;
        if (eventos_int[IntIndex.PlayMinutes].value == 60)
        {
            eventos_int[IntIndex.PlayHours].value++;
            eventos_int[IntIndex.PlayMinutes].value = 0;
        }
    }

    public void StartTime() => addTime = true;

    public void StopTimer()
    {
        addTime = false;
        sec_time = 0f;
    }

    // ---- Language and quality --------------------------------------------------------------------------

    /// <summary>
    /// Settles the language: the one stored once it has been settled, else the operating system's (stored,
    /// and marked settled). Arabic and Chinese are shown on the plain labels.
    /// </summary>
    public void SetIdioma()
    {
        if (eventos[FlagIndex.LanguageSettled].done)
        {
            idioma = (language)eventos_int[IntIndex.Language].value;
        }
        else
        {
            idioma = OsLanguages.FromCulture(World?.Services.Platform.OsLanguage);
            eventos_int[IntIndex.Language].value = (int)idioma;
            eventos[FlagIndex.LanguageSettled].done = true;
        }
        use_aux_text = idioma is language.Arabic or language.ChineseS or language.ChineseT;
    }

    /// <summary>2 high, 1 mid, 0 low, anything else no preset; then the frame rate follows int value 8.</summary>
    public void SetQuality(int index)
    {
        switch (index)
        {
            case 2: SetHighQuality(); break;
            case 1: SetMidQuality(); break;
            case 0: SetLowQuality(); break;
        }
        SetFrameRate(eventos_int[IntIndex.FrameRate].value);
    }

    public void SetLowQuality() => ApplyPreset(frameRate: 30, preset: 0, postProcessing: false, extraAnimations: false);

    public void SetMidQuality() => ApplyPreset(frameRate: 30, preset: 1, postProcessing: false, extraAnimations: true);

    public void SetHighQuality() => ApplyPreset(frameRate: 60, preset: 2, postProcessing: true, extraAnimations: true);

    private void ApplyPreset(int frameRate, int preset, bool postProcessing, bool extraAnimations)
    {
        eventos_int[IntIndex.FrameRate].value = frameRate;
        eventos_int[IntIndex.QualityPreset].value = preset;
        eventos[FlagIndex.PostProcessing].done = postProcessing;
        eventos[FlagIndex.ExtraAnimations].done = extraAnimations;
        SetFrameRate(frameRate);
    }

    private void SetFrameRate(int fps)
    {
        if (World is { } world)
            world.Clock.TargetFrameRate = fps;
    }

    // ---- Speaker colours -------------------------------------------------------------------------------

    public Color GetColor1(int index) => dialogues!.colors[dialogues.color_index_e1[index]].col;

    public Color GetColor2(int index) => dialogues!.colors[dialogues.color_index_e2[index]].col;

    public Color GetColor3(int index) => dialogues!.colors[dialogues.color_index_e3[index]].col;

    // ---- The save file and the keychain copy -----------------------------------------------------------

    /// <summary>Writes the progress record to the save file.</summary>
    public void SaveData()
    {
        var (b, i, f, s) = CopyLists();
        Debug.Log("Partida Guardada");
        SaveSystem.SaveData(b, i, f, s);
    }

    /// <summary>Reads the save file and applies it; an unreadable file changes nothing ("Data nula").</summary>
    public void LoadData()
    {
        var gd = SaveSystem.LoadData();
        Debug.Log(gd);
        LoadData_SetFile(gd);
    }

    /// <summary>
    /// Applies a record: each stored value overrides the entry at the same index. Entries past the stored
    /// lists keep their values; stored values past the manager's lists (a newer build's save) are left out.
    /// </summary>
    public void LoadData_SetFile(GameData? gd)
    {
        if (gd is null)
        {
            Debug.Log("Data nula");
            return;
        }
        var defaults = SettingsCheck.Defaults(this);
        if (gd.eventos is { } b)
            for (var i = 0; i < b.Count && i < eventos.Count; i++)
                eventos[i].done = b[i];
        if (gd.eventos_int is { } n)
            for (var i = 0; i < n.Count && i < eventos_int.Count; i++)
                eventos_int[i].value = n[i];
        if (gd.eventos_float is { } f)
            for (var i = 0; i < f.Count && i < eventos_float.Count; i++)
                eventos_float[i].value = f[i];
        if (gd.eventos_string is { } s)
            for (var i = 0; i < s.Count && i < eventos_string.Count; i++)
                eventos_string[i].value = s[i];
        SettingsCheck.Apply(this, defaults);
        Debug.Log("Partida Cargada");
    }

    /// <summary>The record as text (the keychain and cloud form).</summary>
    public string GetDataToStoreKeyChain()
    {
        var (b, i, f, s) = CopyLists();
        Debug.Log("Partida Guardada");
        var text = RecordText.ToJson(SaveSystem.GetData(b, i, f, s));
        // The whole record is hundreds of entries: only for --verbose, never in the player's console.
        Debug.LogVerbose(text);
        return text;
    }

    /// <summary>Stores the record's text form in the secure store.</summary>
    public void SavaDataToKeyChain()
    {
        var stored = World!.Services.SecureStore.TrySet(KeychainKey, GetDataToStoreKeyChain());
        if (!stored)
            Debug.Log("The secure store refused the record.");
        KeychainStatus?.Invoke(stored
            ? InterfaceText.Line(TextIndex.KeychainSaved, "Saved to the keychain.")
            : InterfaceText.Line(TextIndex.KeychainSaveFailed, "Could not save to the keychain."));
    }

    /// <summary>Applies the record kept in the secure store and saves it to the file; nothing changes when there is none.</summary>
    public void LoadDataFromKeyChain()
    {
        KeychainStatus?.Invoke(InterfaceText.Line(TextIndex.KeychainLoading, "Loading from the keychain..."));
        var text = World!.Services.SecureStore.Get(KeychainKey);
        Debug.LogVerbose(text);
        // A damaged entry is treated like a missing one: nothing of it is applied.
        var gd = string.IsNullOrEmpty(text) ? null : RecordText.Parse(text);
        if (gd is null)
        {
            KeychainStatus?.Invoke(InterfaceText.Line(TextIndex.KeychainNothingToLoad, "Nothing saved in the keychain yet."));
            return;
        }
        LoadData_SetFile(gd);
        KeychainStatus?.Invoke(InterfaceText.Line(TextIndex.KeychainLoaded, "Loaded from the keychain."));
        SaveData();
    }

    private (List<bool>, List<int>, List<float>, List<string?>) CopyLists()
    {
        var b = new List<bool>(eventos.Count);
        foreach (var e in eventos)
            b.Add(e.done);
        var i = new List<int>(eventos_int.Count);
        foreach (var e in eventos_int)
            i.Add(e.value);
        var f = new List<float>(eventos_float.Count);
        foreach (var e in eventos_float)
            f.Add(e.value);
        var s = new List<string?>(eventos_string.Count);
        foreach (var e in eventos_string)
            s.Add(e.value);
        return (b, i, f, s);
    }
}
