using Vantrel.Engine;
using Vantrel.Engine.Platform;
using Vantrel.Engine.UI;
using Vantrel.Game.Core;
using Vantrel.Game.Presentation;
using Vantrel.Game.Story;

namespace Vantrel.Game.Menus;

/// <summary>
/// The settings screen. Every setting is an entry of the progress record: the screen shows the stored values
/// when it opens, and each toggle, arrow or slider writes its entry and applies it at once. The screen never
/// saves; the record reaches the disk at the next save (leaving the screen saves).
/// </summary>
public sealed class UI_Options : Behaviour
{
    /// <summary>The frame rates the arrows step through, wrapping at both ends.</summary>
    public static readonly int[] FrameRates = [20, 30, 60, 90, 120];

    public Toggle? filter_check;
    public Toggle? extra_anim;
    public Toggle? VHS_check;
    public Toggle? pink_check;
    public Toggle? purple_check;
    public Toggle? noise_check;
    public Toggle? scanline_check;
    public Toggle? isFullScreen;

    /// <summary>The screen's camera; the scene's interface camera when not authored.</summary>
    public CameraUI? cam;

    public List<TextSetter> textos = [];
    public ITextLabel? language_t;
    public ITextLabel? dificult_t;
    public ITextLabel? fps_counter;
    public ITextLabel? current_res;

    [NonSerialized] private IReadOnlyList<Resolution> resolutions = [];

    // Settings of our own, beyond the record's original ones (appended entries of the record).
    public Slider? music_volume;
    public Slider? effects_volume;
    public ITextLabel? text_speed_t;
    public Toggle? auto_advance;
    public Toggle? skip_read_lines;
    public List<KeyBindingRow> key_rows = [];

    /// <summary>The resolutions read when the screen opened.</summary>
    public IReadOnlyList<Resolution> Resolutions => resolutions;

    protected override void Awake()
    {
        if (Game_Manager.instance is not { } gm)
            return;
        var flags = gm.eventos;
        filter_check?.SetIsOnWithoutNotify(flags[FlagIndex.PostProcessing].done);
        extra_anim?.SetIsOnWithoutNotify(flags[FlagIndex.ExtraAnimations].done);

        var display = World!.Services.Display;
        resolutions = display.Resolutions;
        // Until the player picks a size, the stored index (0 in a new record, the smallest mode) means nothing:
        // it follows the mode in use, so the first arrow steps from there and full screen keeps the size.
        if (flags.Count > FlagIndex.DisplayChosen && !flags[FlagIndex.DisplayChosen].done)
        {
            var now = display.Current;
            for (var i = 0; i < resolutions.Count; i++)
                if (resolutions[i].Width == now.Width && resolutions[i].Height == now.Height)
                    gm.eventos_int[IntIndex.Resolution].value = i;
        }

        (Toggle? Toggle, int Flag)[] filters =
        [
            (VHS_check, FlagIndex.FilterVhs), (pink_check, FlagIndex.FilterPink), (purple_check, FlagIndex.FilterPurple),
            (noise_check, FlagIndex.FilterNoise), (scanline_check, FlagIndex.FilterScanline),
        ];
        foreach (var (toggle, flag) in filters)
        {
            if (toggle is null)
                continue;
            toggle.interactable = true;
            toggle.SetIsOnWithoutNotify(flags[flag].done);
        }

        ShowFrameRate();
        DifficultyLabel.Write(dificult_t, gm);
        if (language_t is not null)
            language_t.text = LanguageNames.Native(gm.idioma);

        // Ours: the sound levels, the dialogue settings and the keys.
        if (gm.eventos_float.Count > FloatIndex.EffectsVolume)
        {
            music_volume?.SetValueWithoutNotify(gm.eventos_float[FloatIndex.MusicVolume].value);
            effects_volume?.SetValueWithoutNotify(gm.eventos_float[FloatIndex.EffectsVolume].value);
        }
        auto_advance?.SetIsOnWithoutNotify(DialogueComfort.AutoAdvance(gm));
        skip_read_lines?.SetIsOnWithoutNotify(DialogueComfort.SkipReadLines(gm));
        ShowTextSpeed(gm);
    }

    private static Game_Manager Manager =>
        Game_Manager.instance ?? throw new InvalidOperationException("The options need the game manager; scenes without one return to scene 0.");

    // ---- Toggles ----------------------------------------------------------------------------------------

    public void SetFilter()
    {
        Manager.eventos[FlagIndex.PostProcessing].done = filter_check?.isOn ?? false;
        (cam ?? CameraUI.instance)?.CheckPostPros();
    }

    public void SetExtraAnim() => Manager.eventos[FlagIndex.ExtraAnimations].done = extra_anim?.isOn ?? false;

    public void SetVHS() => SetScreenFilter(FlagIndex.FilterVhs, VHS_check);

    public void SetPink() => SetScreenFilter(FlagIndex.FilterPink, pink_check);

    public void SetPurple() => SetScreenFilter(FlagIndex.FilterPurple, purple_check);

    public void SetNoise() => SetScreenFilter(FlagIndex.FilterNoise, noise_check);

    public void SetScanline() => SetScreenFilter(FlagIndex.FilterScanline, scanline_check);

    private static void SetScreenFilter(int flag, Toggle? toggle)
    {
        Manager.eventos[flag].done = toggle?.isOn ?? false;
        VHS_Canvas.instance?.RecallEffects();
    }

    public void SetFullScreen()
    {
        Manager.eventos[FlagIndex.FullScreen].done = isFullScreen?.isOn ?? false;
        SetRes();
    }

    // ---- Resolution -------------------------------------------------------------------------------------

    public void LeftResolution()
    {
        var stored = Manager.eventos_int[IntIndex.Resolution];
        stored.value--;
        if (stored.value < 0)
            stored.value = Math.Max(0, resolutions.Count - 1);
        SetRes();
    }

    public void RightResolution()
    {
        var stored = Manager.eventos_int[IntIndex.Resolution];
        stored.value++;
        if (stored.value >= resolutions.Count)
            stored.value = 0;
        SetRes();
    }

    /// <summary>
    /// Switches the display to the stored resolution, full screen exactly when bool flag 154 is set. A stored
    /// index outside the list (another monitor) is brought into it first; with no list at all the display
    /// keeps its size and only the mode changes.
    /// </summary>
    private void SetRes()
    {
        var gm = Manager;
        var display = World!.Services.Display;
        var full = gm.eventos[FlagIndex.FullScreen].done;
        Resolution r;
        if (resolutions.Count == 0)
        {
            r = display.Current;
        }
        else
        {
            var stored = gm.eventos_int[IntIndex.Resolution];
            if (stored.value < 0 || stored.value >= resolutions.Count)
                stored.value = StoredSettings.ResolutionIndex(gm, new ListedDisplay(display, resolutions));
            r = resolutions[stored.value];
        }
        if (current_res is not null)
            current_res.text = r.Width + "x" + r.Height;
        display.SetResolution(r.Width, r.Height, full);
        if (gm.eventos.Count > FlagIndex.DisplayChosen)
            gm.eventos[FlagIndex.DisplayChosen].done = true;
    }

    // ---- Frame rate -------------------------------------------------------------------------------------

    public void ChangeFPS_Right() => SetFrameRate(NextFrameRate(World!.Clock.TargetFrameRate, +1));

    public void ChangeFPS_Left() => SetFrameRate(NextFrameRate(World!.Clock.TargetFrameRate, -1));

    /// <summary>The rate after one step: 20, 30, 60, 90, 120 wrapping; any other rate gives 30 either way.</summary>
    public static int NextFrameRate(int current, int step)
    {
        var i = Array.IndexOf(FrameRates, current);
        if (i < 0)
            return 30;
        return FrameRates[((i + step) % FrameRates.Length + FrameRates.Length) % FrameRates.Length];
    }

    private void SetFrameRate(int fps)
    {
        var world = World!;
        world.Clock.TargetFrameRate = fps;
        Manager.eventos_int[IntIndex.FrameRate].value = world.Clock.TargetFrameRate;
        ShowFrameRate();
    }

    private void ShowFrameRate()
    {
        if (fps_counter is not null)
            fps_counter.text = World!.Clock.TargetFrameRate + "fps";
    }

    // ---- Difficulty -------------------------------------------------------------------------------------

    public void ChangeDificultRight()
    {
        var gm = Manager;
        var d = gm.eventos_int[IntIndex.Difficulty];
        d.value++;
        if (d.value > 1)
            d.value = -1;
        DifficultyLabel.Write(dificult_t, gm);
    }

    public void ChangeDificultLeft()
    {
        var gm = Manager;
        var d = gm.eventos_int[IntIndex.Difficulty];
        d.value--;
        if (d.value < -1)
            d.value = 1;
        DifficultyLabel.Write(dificult_t, gm);
    }

    // ---- Language ---------------------------------------------------------------------------------------

    public void ChangeNextRight() => ChangeLanguage(NextLanguage(Manager.idioma, +1));

    public void ChangeNextLeft() => ChangeLanguage(NextLanguage(Manager.idioma, -1));

    /// <summary>One language further: 0 to 21 wrapping, stepping over Arabic (11) both ways.</summary>
    public static language NextLanguage(language current, int step)
    {
        const int count = 22;
        var v = (int)current;
        do
            v = ((v + step) % count + count) % count;
        while (v == (int)language.Arabic);
        return (language)v;
    }

    private void ChangeLanguage(language next)
    {
        var gm = Manager;
        gm.eventos_int[IntIndex.Language].value = (int)next;
        // Read back through the manager so the plain-label languages switch their labels too.
        gm.SetIdioma();
        gm.dialogues?.UpdateDialogues();
        UpdateText();
    }

    /// <summary>Every text of the screen again, after a language change.</summary>
    public void UpdateText()
    {
        var gm = Manager;
        if (language_t is not null)
            language_t.text = LanguageNames.Native(gm.idioma);
        foreach (var t in textos)
            t?.SetText();
        DifficultyLabel.Write(dificult_t, gm);
        ShowTextSpeed(gm);
        foreach (var row in key_rows)
            row?.Refresh();
    }

    // ---- Sound, dialogue and keys (ours) ----------------------------------------------------------------

    /// <summary>Music level 0 to 1 (float value 1); the audio manager follows it at once.</summary>
    public void SetMusicVolume() => SetFloat(FloatIndex.MusicVolume, music_volume);

    /// <summary>Sound-effects level 0 to 1 (float value 2).</summary>
    public void SetEffectsVolume() => SetFloat(FloatIndex.EffectsVolume, effects_volume);

    private static void SetFloat(int index, Slider? slider)
    {
        var floats = Manager.eventos_float;
        if (slider is not null && index < floats.Count)
            floats[index].value = Math.Clamp(slider.value, 0f, 1f);
    }

    /// <summary>The dialogue moves on by itself after each line (the dialogue screen's own setting, shared).</summary>
    public void SetAutoAdvance() => DialogueComfort.SetAutoAdvance(Manager, auto_advance?.isOn ?? false);

    /// <summary>Lines read before go by without holding the skip key.</summary>
    public void SetSkipReadLines() => DialogueComfort.SetSkipReadLines(Manager, skip_read_lines?.isOn ?? false);

    public void TextSpeedRight() => StepTextSpeed(+1);

    public void TextSpeedLeft() => StepTextSpeed(-1);

    /// <summary>Slow, normal, fast, instant, wrapping at both ends (a stored value outside them reads as normal).</summary>
    private void StepTextSpeed(int step)
    {
        var gm = Manager;
        const int count = (int)TextSpeed.Instant + 1;
        var next = (((int)DialogueComfort.Speed(gm) + step) % count + count) % count;
        DialogueComfort.SetSpeed(gm, (TextSpeed)next);
        ShowTextSpeed(gm);
    }

    private void ShowTextSpeed(Game_Manager gm)
    {
        if (text_speed_t is null)
            return;
        var index = DialogueComfort.Speed(gm) switch
        {
            TextSpeed.Slow => TextIndex.DialogueSpeedSlow,
            TextSpeed.Fast => TextIndex.DialogueSpeedFast,
            TextSpeed.Instant => TextIndex.DialogueSpeedInstant,
            _ => TextIndex.DialogueSpeedNormal,
        };
        text_speed_t.text = gm.dialogues?.GetDialogues2(index) ?? "";
    }

    /// <summary>The keys of every control back to the shipped ones.</summary>
    public void ResetControls()
    {
        StoredSettings.ResetBindings(Manager, World!.Input);
        foreach (var row in key_rows)
            row?.Refresh();
    }

    /// <summary>Every key row again (a new key may have been taken from another control).</summary>
    public void RefreshKeys()
    {
        foreach (var row in key_rows)
            row?.Refresh();
    }

    // The list the screen read when it opened, with the display's live mode, for bringing an index into it.
    private sealed class ListedDisplay(IDisplay display, IReadOnlyList<Resolution> list) : IDisplay
    {
        public IReadOnlyList<Resolution> Resolutions => list;

        public Resolution Current => display.Current;

        public bool FullScreen
        {
            get => display.FullScreen;
            set => display.FullScreen = value;
        }

        public void SetResolution(int width, int height, bool fullScreen) => display.SetResolution(width, height, fullScreen);
    }
}
