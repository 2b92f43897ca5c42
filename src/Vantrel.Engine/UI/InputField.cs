using System.Globalization;
using System.Numerics;
using System.Text;
using Vantrel.Engine.Inputs;
using Vantrel.Engine.Rendering;

namespace Vantrel.Engine.UI;

/// <summary>
/// A one-line (or multi-line) text field. A click, or "Submit" while it is selected, starts editing; typing
/// (the input's typed text) adds characters up to <see cref="characterLimit"/> letters as the player sees them
/// (0: no limit), Backspace removes the last one (repeating while held), Enter ends editing (a new line in a
/// multi-line field), as do Escape and selecting something else; the text typed so far is always kept.
/// <see cref="onValueChanged"/> follows every change, <see cref="onEndEdit"/> the end of editing. While editing,
/// navigation keys are the field's, so WASD and Space type. The text is shown by <see cref="textComponent"/>
/// with its rich tags off, so what is typed is what is seen; <see cref="placeholder"/> shows while it is empty.
/// </summary>
public class InputField : Selectable, IPointerClickHandler, ISubmitHandler, ICanvasElement
{
    public Text? textComponent;
    public Graphic? placeholder;
    public int characterLimit;
    public InputContentType contentType = InputContentType.Standard;
    public bool multiLine;
    public bool readOnly;
    public char asteriskChar = '*';

    /// <summary>Caret blinks per second; 0 keeps it lit.</summary>
    public float caretBlinkRate = 0.85f;

    public float caretWidth = 2f;
    public EventHook<string> onValueChanged = new();
    public EventHook<string> onEndEdit = new();

    private string value = "";

    [NonSerialized] private bool focused;
    [NonSerialized] private long changeFrame = -1;
    [NonSerialized] private double caretStart;
    [NonSerialized] private double backspaceRepeat;

    public string text
    {
        get => value;
        set => SetText(value, true);
    }

    public bool isFocused => focused;

    /// <summary>The font size of the shown text (the photo mode's size slider sets it).</summary>
    public float fontSize
    {
        get => textComponent?.fontSize ?? 0;
        set
        {
            if (textComponent is not null)
                textComponent.fontSize = value;
        }
    }

    public void SetTextWithoutNotify(string input) => SetText(input, false);

    private void SetText(string? input, bool notify)
    {
        var v = Limit(input ?? "");
        if (v == value)
            return;
        value = v;
        ShowText();
        if (notify)
            onValueChanged.Invoke(value);
    }

    private string Limit(string s)
    {
        if (characterLimit <= 0)
            return s;
        var info = new StringInfo(s);
        return info.LengthInTextElements <= characterLimit ? s : info.SubstringByTextElements(0, characterLimit);
    }

    /// <summary>Starts editing; the field becomes the selected object.</summary>
    public void ActivateInputField()
    {
        if (!IsActiveAndEnabled || !IsInteractable() || focused)
            return;
        if (World is { } w && UiRegistry.For(w).EventSystem is { } es && es.currentSelectedGameObject != owner)
            es.SetSelectedGameObject(SceneObject);
        focused = true;
        changeFrame = World?.Clock.FrameCount ?? 0;
        caretStart = World?.Clock.UnscaledTime ?? 0;
    }

    /// <summary>Ends editing, keeping the text, and reports it through <see cref="onEndEdit"/>.</summary>
    public void DeactivateInputField()
    {
        if (!focused)
            return;
        focused = false;
        changeFrame = World?.Clock.FrameCount ?? 0;
        onEndEdit.Invoke(value);
    }

    public virtual void OnPointerClick(PointerEventData eventData)
    {
        if (eventData.button == 0)
            ActivateInputField();
    }

    public virtual void OnSubmit(BaseEventData eventData)
    {
        // The Enter that ended editing this frame must not start it again.
        if (!focused && World is { } w && w.Clock.FrameCount != changeFrame)
            ActivateInputField();
    }

    public override void OnDeselect(BaseEventData eventData)
    {
        DeactivateInputField();
        base.OnDeselect(eventData);
    }

    protected override void Awake()
    {
        base.Awake();
        ShowText();
    }

    protected override void OnDisable()
    {
        DeactivateInputField();
        base.OnDisable();
    }

    protected override void Update()
    {
        // Keys of the frame that started editing belong to that start (Space, Enter), not to the text.
        if (!focused || World is not { } w || w.Clock.FrameCount == changeFrame)
            return;
        var input = w.Input;
        var now = w.Clock.UnscaledTime;
        if (input.GetKeyDown(Key.Escape))
        {
            DeactivateInputField();
            return;
        }
        if (!readOnly)
        {
            var typed = input.InputString;
            if (typed.Length > 0)
                Type(typed);
            if (input.GetKeyDown(Key.Backspace))
            {
                Backspace();
                backspaceRepeat = now + 0.5;
            }
            else if (input.GetKey(Key.Backspace) && now >= backspaceRepeat)
            {
                Backspace();
                backspaceRepeat = now + 0.05;
            }
        }
        if (input.GetKeyDown(Key.Enter))
        {
            if (multiLine && !readOnly)
                Type("\n");
            else
                DeactivateInputField();
        }
    }

    private void Type(string typed)
    {
        var sb = new StringBuilder(value);
        var count = new StringInfo(value).LengthInTextElements;
        var e = StringInfo.GetTextElementEnumerator(typed);
        while (e.MoveNext())
        {
            var element = e.GetTextElement();
            if (!Accepts(element, sb))
                continue;
            if (characterLimit > 0 && count >= characterLimit)
                break;
            sb.Append(element);
            count++;
        }
        SetText(sb.ToString(), true);
        caretStart = World?.Clock.UnscaledTime ?? 0;
    }

    private bool Accepts(string element, StringBuilder sofar)
    {
        var c = element[0];
        if (element == "\n")
            return multiLine;
        if (char.IsControl(c))
            return false;
        return contentType switch
        {
            InputContentType.IntegerNumber => char.IsAsciiDigit(c) || (c == '-' && sofar.Length == 0),
            InputContentType.DecimalNumber => char.IsAsciiDigit(c) || (c == '-' && sofar.Length == 0)
                || (c == '.' && sofar.ToString().IndexOf('.') < 0),
            InputContentType.Alphanumeric => char.IsLetterOrDigit(element, 0),
            _ => true,
        };
    }

    private void Backspace()
    {
        if (value.Length == 0)
            return;
        var info = new StringInfo(value);
        SetText(info.SubstringByTextElements(0, info.LengthInTextElements - 1), true);
        caretStart = World?.Clock.UnscaledTime ?? 0;
    }

    protected override void LateUpdate()
    {
        base.LateUpdate();
        ShowText();
    }

    private string Shown => contentType == InputContentType.Password
        ? new string(asteriskChar, new StringInfo(value).LengthInTextElements)
        : value;

    private void ShowText()
    {
        if (textComponent is not null)
        {
            textComponent.richText = false;
            textComponent.text = Shown;
        }
        if (placeholder is not null)
            placeholder.visibility = value.Length == 0 ? 1f : 0f;
    }

    void ICanvasElement.PopulateElement(in UiDrawContext context)
    {
        if (!focused || textComponent?.rectTransform is not { } trt || !textComponent.IsActiveAndEnabled)
            return;
        if (caretBlinkRate > 0)
        {
            var t = (context.World.Clock.UnscaledTime - caretStart) * caretBlinkRate;
            if (t - Math.Floor(t) >= 0.5)
                return;
        }
        // The caret follows the end of the last line; long lines that wrap put it where the line would end unwrapped.
        var shown = Shown;
        var lastBreak = shown.LastIndexOf('\n');
        var lastLine = lastBreak < 0 ? shown : shown[(lastBreak + 1)..];
        var lines = 1;
        foreach (var ch in shown)
            if (ch == '\n')
                lines++;
        var style = textComponent.Style(textComponent.fontSizeUsed) with { Wrap = false, Rich = false };
        var measure = context.World.Services.TextRenderer;
        var lineSize = measure.Measure(lastLine, style, 0);
        var lineHeight = measure.Measure("", style, 0).Y;
        var tf = trt.ComputeFrame();
        var r = tf.Rect;
        var align = textComponent.alignment;
        var x = align switch
        {
            TextAlign.UpperCenter or TextAlign.MiddleCenter or TextAlign.LowerCenter => r.Center.X + lineSize.X / 2,
            TextAlign.UpperRight or TextAlign.MiddleRight or TextAlign.LowerRight => r.XMax,
            _ => r.X + lineSize.X,
        };
        var blockHeight = lines * lineHeight;
        var top = align switch
        {
            TextAlign.MiddleLeft or TextAlign.MiddleCenter or TextAlign.MiddleRight => r.Center.Y + blockHeight / 2,
            TextAlign.LowerLeft or TextAlign.LowerCenter or TextAlign.LowerRight => r.Y + blockHeight,
            _ => r.YMax,
        };
        top -= (lines - 1) * lineHeight;
        var caretInText = new RectF(MathF.Min(x, r.XMax - caretWidth), top - lineHeight, caretWidth, lineHeight);
        // Boxes are drawn in this control's space; carry the caret over from the text's.
        if (!Matrix3x2.Invert(context.ToScreen, out var toHere))
            return;
        var m = tf.ToScreen * toHere;
        var a = Vector2.Transform(caretInText.Min, m);
        var b = Vector2.Transform(caretInText.Max, m);
        var caret = RectF.FromMinMax(Vector2.Min(a, b), Vector2.Max(a, b));
        var col = textComponent.color;
        context.AddRect(caret, col with { A = col.A * context.Alpha });
    }
}
