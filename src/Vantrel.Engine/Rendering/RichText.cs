/*
 * Recognises a small set of inline style tags in a string and either drops them or turns them into
 * styled runs. Strip and Parse both walk the text by index and ask TagLengthAt at each position,
 * so they agree on what counts as a tag and what stays as text. Parse keeps the current style in
 * local counters and stacks, and emits a span whenever a tag ends a run. No state outlives a call.
 */
using System.Text;

namespace Vantrel.Engine.Rendering;

/// <summary>
/// The rich tags the game writes: &lt;b&gt;, &lt;i&gt;, &lt;color=#rrggbb&gt; or &lt;color=name&gt;, &lt;size=N&gt; and their
/// closing forms. Anything else in angle brackets is text.
/// </summary>
public static class RichText
{
    /// <summary>
    /// Parse's switch must handle the same names: one added only here would vanish from the text
    /// without styling anything.
    /// </summary>
    private static readonly string[] Names = ["b", "i", "color", "size"];

    /// <summary>If a tag starts at <paramref name="index"/>, its length; otherwise 0.</summary>
    public static int TagLengthAt(string text, int index)
    {
        if (index >= text.Length || text[index] != '<')
            return 0;
        var end = text.IndexOf('>', index + 1);
        if (end < 0)
            return 0;
        var inner = text.AsSpan(index + 1, end - index - 1);
        if (inner.Length > 0 && inner[0] == '/')
            inner = inner[1..];
        // Only the name before '=' is compared, so <color=zzz> still counts as a tag whatever its
        // value.
        var eq = inner.IndexOf('=');
        var name = eq >= 0 ? inner[..eq] : inner;
        foreach (var n in Names)
            if (name.Equals(n, StringComparison.OrdinalIgnoreCase))
                return end - index + 1;
        return 0;
    }

    /// <summary>The text without its rich tags.</summary>
    public static string Strip(string text)
    {
        if (text.IndexOf('<') < 0)
            return text;
        var sb = new StringBuilder(text.Length);
        for (var i = 0; i < text.Length;)
        {
            var tag = TagLengthAt(text, i);
            if (tag > 0)
            {
                i += tag;
                continue;
            }
            // A '<' that opens no tag is copied alone and the scan moves on one character, so
            // "<<b>" becomes "<".
            sb.Append(text[i]);
            i++;
        }
        return sb.ToString();
    }

    /// <summary>A styled piece of rich text.</summary>
    public readonly record struct Span(string Text, bool Bold, bool Italic, Color? Color, float? Size);

    /// <summary>Splits rich text into spans, applying nested tags; unknown or unbalanced tags are harmless.</summary>
    public static List<Span> Parse(string text)
    {
        var spans = new List<Span>();
        // Depth counts rather than flags, so in <b><b>x</b>y</b> the y is still bold.
        var bold = 0;
        var italic = 0;
        var colors = new Stack<Color>();
        var sizes = new Stack<float>();
        var sb = new StringBuilder();
        void Flush()
        {
            if (sb.Length == 0)
                return;
            spans.Add(new Span(sb.ToString(), bold > 0, italic > 0, colors.Count > 0 ? colors.Peek() : null, sizes.Count > 0 ? sizes.Peek() : null));
            sb.Clear();
        }
        for (var i = 0; i < text.Length;)
        {
            var len = TagLengthAt(text, i);
            if (len == 0)
            {
                sb.Append(text[i]);
                i++;
                continue;
            }
            // Text gathered so far belongs to the style before this tag, so it must be emitted
            // before the switch changes anything: "a<b>c" gives plain "a", then bold "c".
            Flush();
            var inner = text.Substring(i + 1, len - 2);
            var closing = inner.StartsWith('/');
            if (closing)
                inner = inner[1..];
            var eq = inner.IndexOf('=');
            var name = (eq >= 0 ? inner[..eq] : inner).ToLowerInvariant();
            var value = eq >= 0 ? inner[(eq + 1)..].Trim('"', '\'', ' ') : "";
            switch (name)
            {
                // Clamping at zero keeps a stray closing tag from cancelling a later opening one.
                case "b": bold = Math.Max(0, bold + (closing ? -1 : 1)); break;
                case "i": italic = Math.Max(0, italic + (closing ? -1 : 1)); break;
                case "color":
                    if (closing) { if (colors.Count > 0) colors.Pop(); }
                    else colors.Push(ParseColor(value));
                    break;
                case "size":
                    if (closing) { if (sizes.Count > 0) sizes.Pop(); }
                    else if (float.TryParse(value.TrimEnd('%'), System.Globalization.NumberStyles.Float, System.Globalization.CultureInfo.InvariantCulture, out var s))
                        sizes.Push(s);
                    else
                        sizes.Push(sizes.Count > 0 ? sizes.Peek() : 0);
                    break;
            }
            i += len;
        }
        // Emits the text after the last tag; tags left open apply to the end.
        Flush();
        return spans;
    }

    private static Color ParseColor(string value)
    {
        // Hex is tried before the names, and an unrecognised value gives white.
        if (Color.TryParseHex(value, out var c))
            return c;
        return value.ToLowerInvariant() switch
        {
            "red" => Color.Red,
            "green" => Color.Green,
            "blue" => Color.Blue,
            "black" => Color.Black,
            "yellow" => Color.Yellow,
            "grey" or "gray" => Color.Gray,
            "orange" => new Color(1f, 0.65f, 0f),
            "purple" => new Color(0.5f, 0f, 0.5f),
            _ => Color.White,
        };
    }
}
