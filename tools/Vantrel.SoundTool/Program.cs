/*
 * Builds a command line with an export and a list command over the clips in SoundLibrary. Parsing
 * picks the command, and the number its action returns becomes the exit code: 0, or 1 when an
 * export writes nothing. Both commands take their clips from All, which gives effects first and
 * then music, each with its kind.
 */
using System.CommandLine;
using System.Diagnostics;
using Vantrel.Content.Audio;
using Vantrel.Engine.Audio;

// Writes the game's synthesised sounds to WAV files for listening, and lists them with their levels.
var dir = new Argument<DirectoryInfo>("dir") { Description = "Folder to write the WAV files to (made if missing)" };
var only = new Option<string?>("--only") { Description = "Only sounds whose file name contains this text" };
var export = new Command("export", "Write every effect and music track to DIR as 16-bit WAV") { dir, only };
export.SetAction(r => Export(r.GetValue(dir)!, r.GetValue(only)));

var list = new Command("list", "Render every sound and print its length, peak and loudness");
list.SetAction(_ => List());

var root = new RootCommand("Vantrel sound tool") { export, list };
return root.Parse(args).Invoke();

static IEnumerable<(string Kind, AudioClip Clip)> All() =>
    SoundLibrary.Effects.Select(c => ("effect", c)).Concat(SoundLibrary.Tracks.Select(c => ("music", c)));

static int Export(DirectoryInfo dir, string? only)
{
    // Comes before the filter, so the folder is made even when no sound matches.
    dir.Create();
    var written = 0;
    foreach (var (kind, clip) in All())
    {
        var file = $"{kind}_{clip.Name}.wav";
        // The filter sees the whole file name, kind included and case ignored, so "--only music"
        // takes in every track.
        if (only is not null && !file.Contains(only, StringComparison.OrdinalIgnoreCase))
            continue;
        var path = Path.Combine(dir.FullName, file);
        var start = Stopwatch.GetTimestamp();
        WavFile.Write(path, clip);
        // Values in the string are worked out from left to right, so the time shown covers
        // measuring the clip as well as writing it.
        Console.Out.WriteLine($"{path}  {SoundStats.Of(clip)}  ({Stopwatch.GetElapsedTime(start).TotalMilliseconds:0} ms)");
        written++;
    }
    if (written == 0)
    {
        Console.Error.WriteLine($"no sound matches '{only}'");
        return 1;
    }
    return 0;
}

static int List()
{
    var total = Stopwatch.GetTimestamp();
    foreach (var (kind, clip) in All())
    {
        var start = Stopwatch.GetTimestamp();
        var stats = SoundStats.Of(clip);
        Console.Out.WriteLine($"{kind,-6} {clip.Name,-34} {stats}  ({Stopwatch.GetElapsedTime(start).TotalMilliseconds:0} ms)");
    }
    // Includes the printing between clips, so it can exceed the sum of the times above.
    Console.Out.WriteLine($"all rendered in {Stopwatch.GetElapsedTime(total).TotalMilliseconds:0} ms");
    return 0;
}
