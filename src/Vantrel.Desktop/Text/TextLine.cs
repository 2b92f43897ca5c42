namespace Vantrel.Desktop.Text;

/// <summary>One laid-out line: its width without trailing spaces, and its top, height and baseline from the text's top.</summary>
internal readonly record struct TextLine(float Width, float Top, float Height, float Baseline);
