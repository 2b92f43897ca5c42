namespace Vantrel;

/// <summary>
/// The program and arguments that say a text aloud on each desktop system, built as an argument list so the
/// text can never become part of a command: it is one argument of its own (Linux, macOS), or handed over in an
/// environment variable that a fixed script reads (Windows, whose PowerShell would otherwise join the
/// arguments into script text). No shell is ever involved.
/// </summary>
public sealed record SpeechCommand(string Program, IReadOnlyList<string> Arguments, IReadOnlyDictionary<string, string> Environment)
{
    /// <summary>The environment variable the Windows script reads the text from.</summary>
    public const string TextVariable = "VANTREL_SPEAK_TEXT";

    private const string WindowsScript =
        "Add-Type -AssemblyName System.Speech; $s = New-Object System.Speech.Synthesis.SpeechSynthesizer; $s.Speak($env:" + TextVariable + ")";

    /// <summary>The command for <paramref name="system"/> ("linux", "windows", "macos"); null where there is none.</summary>
    public static SpeechCommand? For(string system, string text, string? language)
    {
        // Control characters have no business in speech and could confuse a speech server's protocol.
        var clean = new string([.. text.Where(c => !char.IsControl(c) || c == ' ')]).Trim();
        return system switch
        {
            "linux" => new SpeechCommand("spd-say", Lang(language) is { } l ? ["--cancel", "-l", l, "--", clean] : ["--cancel", "--", clean], Empty),
            "macos" => new SpeechCommand("say", ["--", clean], Empty),
            "windows" => new SpeechCommand("powershell.exe", ["-NoProfile", "-NonInteractive", "-Command", WindowsScript],
                new Dictionary<string, string> { [TextVariable] = clean }),
            _ => null,
        };
    }

    private static readonly IReadOnlyDictionary<string, string> Empty = new Dictionary<string, string>();

    /// <summary>The two-letter language speech-dispatcher takes, from a culture name; nothing for an odd one.</summary>
    private static string? Lang(string? culture)
    {
        var primary = (culture ?? "").Split('-', '_')[0].ToLowerInvariant();
        return primary.Length is 2 or 3 && primary.All(char.IsAsciiLetterLower) ? primary : null;
    }
}
