using Vantrel.Engine;
using Vantrel.Engine.UI;
using Vantrel.Game.Core;

namespace Vantrel.Game.Story;

/// <summary>
/// The comfort settings on the pause panel: four toggles for the text speed (slow, normal, fast, instant, in
/// that order), auto-advance and skipping read lines. The toggles show the record's values when the panel
/// opens, and a change is written to the record and saved at once, like a setting of the options screen.
/// </summary>
public sealed class DialogueSettings : Behaviour
{
    public Toggle[] speed = [];
    public Toggle? auto_advance;
    public Toggle? skip_read_lines;

    protected override void OnEnable() => ShowRecord();

    /// <summary>Puts the record's values on the toggles without treating that as a change.</summary>
    public void ShowRecord()
    {
        var gm = Game_Manager.instance;
        var chosen = (int)DialogueComfort.Speed(gm);
        for (var i = 0; i < speed.Length; i++)
            speed[i].SetIsOnWithoutNotify(i == chosen);
        auto_advance?.SetIsOnWithoutNotify(DialogueComfort.AutoAdvance(gm));
        skip_read_lines?.SetIsOnWithoutNotify(DialogueComfort.SkipReadLines(gm));
    }

    // The toggles are read rather than wired one by one: whatever changed them (pointer, keys, a pad), the
    // record follows in the same frame.
    protected override void Update()
    {
        if (Game_Manager.instance is not { } gm)
            return;
        var changed = false;
        for (var i = 0; i < speed.Length; i++)
        {
            if (speed[i].isOn && (int)DialogueComfort.Speed(gm) != i)
                changed |= DialogueComfort.SetSpeed(gm, (TextSpeed)i);
        }
        if (auto_advance is not null && auto_advance.isOn != DialogueComfort.AutoAdvance(gm))
            changed |= DialogueComfort.SetAutoAdvance(gm, auto_advance.isOn);
        if (skip_read_lines is not null && skip_read_lines.isOn != DialogueComfort.SkipReadLines(gm))
            changed |= DialogueComfort.SetSkipReadLines(gm, skip_read_lines.isOn);
        // Shown again either way, so a record without the entries puts the toggles back instead of trying again.
        if (changed)
            gm.SaveData();
        if (changed || Differs(gm))
            ShowRecord();
    }

    private bool Differs(Game_Manager gm)
    {
        var chosen = (int)DialogueComfort.Speed(gm);
        for (var i = 0; i < speed.Length; i++)
            if (speed[i].isOn != (i == chosen))
                return true;
        return (auto_advance is not null && auto_advance.isOn != DialogueComfort.AutoAdvance(gm)) ||
            (skip_read_lines is not null && skip_read_lines.isOn != DialogueComfort.SkipReadLines(gm));
    }
}
