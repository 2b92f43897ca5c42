using Vantrel.Engine;
using Vantrel.Engine.UI;
using Vantrel.Game.Core;
using Vantrel.Game.Presentation;
using Vantrel.Game.Story;

namespace Vantrel.Game.Menus;

/// <summary>
/// The accessibility page: each row writes its setting into the record at once (so it applies at once, in
/// this scene and every other) and the page shows a plain sentence on what the focused row does. Leaving
/// the page saves the record (its screen's back hook).
/// </summary>
public sealed class UI_Accessibility : Behaviour
{
    public ITextLabel? text_size_t;
    public ITextLabel? line_spacing_t;
    public ITextLabel? shake_t;
    public ITextLabel? field_of_view_t;
    public ITextLabel? game_speed_t;
    public ITextLabel? fear_gain_t;
    public Slider? box_opacity;

    /// <summary>The switches, each with the bool flag it keeps (same order).</summary>
    public List<Toggle> switches = [];
    public int[] switch_flags = [];

    /// <summary>Says what the focused row does.</summary>
    public ITextLabel? explanation;

    /// <summary>Shown beside the read-aloud switch on a machine without a speech service.</summary>
    public SceneObject? no_speech;

    [NonSerialized] private SceneObject? explained;

    protected override void Start() => Refresh();

    protected override void Update()
    {
        var focus = EventSystem.current?.currentSelectedGameObject;
        if (focus == explained)
            return;
        explained = focus;
        var help = focus?.GetComponent<RowHelp>();
        if (explanation is not null)
            explanation.text = help is null ? "" : Text(help.text_index);
    }

    /// <summary>Every row from the record.</summary>
    public void Refresh()
    {
        Set(text_size_t, AccessTexts.SizeNames + Accessibility.TextSizeStep);
        Set(line_spacing_t, AccessTexts.SpacingNames + Accessibility.LineSpacingStep);
        Set(shake_t, AccessTexts.ShakeNames + Accessibility.ShakeStep);
        if (field_of_view_t is not null)
            field_of_view_t.text = Accessibility.FieldOfView + "°";
        if (game_speed_t is not null)
            game_speed_t.text = Accessibility.GameSpeed + " %";
        if (fear_gain_t is not null)
            fear_gain_t.text = Accessibility.FearGain + " %";
        box_opacity?.SetValueWithoutNotify(Accessibility.BoxOpacity);
        var gm = Game_Manager.instance;
        for (var i = 0; i < switches.Count && i < switch_flags.Length; i++)
            switches[i].SetIsOnWithoutNotify(gm is not null && switch_flags[i] < gm.eventos.Count && gm.eventos[switch_flags[i]].done);
        no_speech?.SetActive(!(World?.Services.Speech.Available ?? false));
    }

    private static string Text(int index) => Game_Manager.instance?.dialogues?.GetDialogues2(index) ?? "";

    private static void Set(ITextLabel? label, int index)
    {
        if (label is not null)
            label.text = Text(index);
    }

    /// <summary>Takes every switch's state into the record; filters and screen effects follow the one switch at once.</summary>
    public void SetSwitches()
    {
        for (var i = 0; i < switches.Count && i < switch_flags.Length; i++)
            Accessibility.SetFlag(switch_flags[i], switches[i].isOn);
        VHS_Canvas.instance?.RecallEffects();
        CameraUI.instance?.CheckPostPros();
        Refresh();
    }

    public void SetBoxOpacity()
    {
        if (box_opacity is not null)
            Accessibility.SetBoxOpacity(box_opacity.value);
    }

    public void TextSizeLeft() => StepThen(Accessibility.TextSizeInt, Accessibility.TextSizeStep, Accessibility.TextScales.Length, -1);

    public void TextSizeRight() => StepThen(Accessibility.TextSizeInt, Accessibility.TextSizeStep, Accessibility.TextScales.Length, 1);

    public void LineSpacingLeft() => StepThen(Accessibility.LineSpacingInt, Accessibility.LineSpacingStep, Accessibility.LineSpacings.Length, -1);

    public void LineSpacingRight() => StepThen(Accessibility.LineSpacingInt, Accessibility.LineSpacingStep, Accessibility.LineSpacings.Length, 1);

    public void ShakeLeft() => StepThen(Accessibility.ShakeInt, Accessibility.ShakeStep, Accessibility.ShakeScales.Length, -1);

    public void ShakeRight() => StepThen(Accessibility.ShakeInt, Accessibility.ShakeStep, Accessibility.ShakeScales.Length, 1);

    public void FearGainLeft() => StepThen(Accessibility.FearGainInt, Accessibility.FearGainStep, Accessibility.FearGains.Length, -1);

    public void FearGainRight() => StepThen(Accessibility.FearGainInt, Accessibility.FearGainStep, Accessibility.FearGains.Length, 1);

    public void GameSpeedLeft()
    {
        Accessibility.StepGameSpeed(-1);
        Refresh();
    }

    public void GameSpeedRight()
    {
        Accessibility.StepGameSpeed(1);
        Refresh();
    }

    public void FieldOfViewLeft()
    {
        Accessibility.StepFieldOfView(-1);
        Refresh();
    }

    public void FieldOfViewRight()
    {
        Accessibility.StepFieldOfView(1);
        Refresh();
    }

    private void StepThen(int index, int current, int count, int by)
    {
        Accessibility.Step(index, current, count, by);
        Refresh();
    }
}
