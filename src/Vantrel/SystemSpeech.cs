using System.Diagnostics;
using Vantrel.Engine;
using Vantrel.Engine.Platform;

namespace Vantrel;

/// <summary>
/// The system's voice through its speech program (speech-dispatcher's spd-say on Linux, say on macOS, the
/// system voices through PowerShell on Windows), started with an argument list and never waited for. Found
/// once at start-up; without the program the option says there is no speech service.
/// </summary>
public sealed class SystemSpeech : ISpeech
{
    private readonly string system;
    private Process? speaking;

    private SystemSpeech(string system, bool available)
    {
        this.system = system;
        Available = available;
    }

    public bool Available { get; }

    public static SystemSpeech Find()
    {
        var system = OperatingSystem.IsWindows() ? "windows" : OperatingSystem.IsMacOS() ? "macos" : "linux";
        var program = SpeechCommand.For(system, "", null)?.Program;
        return new SystemSpeech(system, program is not null && OnPath(program));
    }

    private static bool OnPath(string program)
    {
        var path = System.Environment.GetEnvironmentVariable("PATH") ?? "";
        foreach (var dir in path.Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries))
        {
            try
            {
                if (File.Exists(Path.Combine(dir, program)))
                    return true;
            }
            catch (ArgumentException)
            {
                // A folder name the system cannot use: skip it.
            }
        }
        return false;
    }

    public void Say(string text, string? language)
    {
        if (!Available || string.IsNullOrWhiteSpace(text) || SpeechCommand.For(system, text, language) is not { } command)
            return;
        try
        {
            // macOS and Windows have no "cancel" switch: the line before is cut off by ending its program.
            if (speaking is { HasExited: false } before && system != "linux")
                before.Kill();
            var start = new ProcessStartInfo(command.Program) { UseShellExecute = false, CreateNoWindow = true };
            foreach (var a in command.Arguments)
                start.ArgumentList.Add(a);
            foreach (var (k, v) in command.Environment)
                start.Environment[k] = v;
            speaking?.Dispose();
            speaking = Process.Start(start);
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException or IOException)
        {
            Engine.Debug.Log($"the speech service could not say a line: {e.Message}");
        }
    }
}
