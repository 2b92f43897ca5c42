using System.Diagnostics;
using Vantrel.Content.Audio;
using Vantrel.Content.Audio.Synth;

namespace Vantrel.Bench;

/// <summary>How long the synthesiser takes to make the game's sounds: every effect, and each music track.</summary>
public sealed class BenchmarkSound : IBenchmark
{
    public string Name => "sound";

    public IReadOnlyList<KeyValuePair<string, object>> Run()
    {
        const int rate = SoundLibrary.SampleRate;
        // One warm-up pass so the figures are of compiled code, not of the first compile.
        EffectCatalogue.Entries[0].Recipe.Render(rate);

        var effects = Measure.Times(3, () =>
        {
            foreach (var e in EffectCatalogue.Entries)
                e.Recipe.Render(rate);
        });
        var tracks = MusicCatalogue.Entries.Select(e =>
        {
            var song = e.Compose();
            var start = Stopwatch.GetTimestamp();
            song.Render(SoundLibrary.MusicRate, Room.Hall);
            return (e.Index, Ms: Stopwatch.GetElapsedTime(start).TotalMilliseconds, song.Seconds);
        }).ToList();

        var figures = new List<KeyValuePair<string, object>>
        {
            new("effects", EffectCatalogue.Entries.Count),
            new("ms_all_effects_median", Measure.Percentile(effects, 50)),
            new("ms_track_max", tracks.Max(t => t.Ms)),
            new("ms_all_tracks", tracks.Sum(t => t.Ms)),
            new("seconds_of_music", tracks.Sum(t => t.Seconds)),
            new("mb_of_music_pcm", tracks.Sum(t => t.Seconds) * SoundLibrary.MusicRate * 2 * sizeof(float) / 1e6),
        };
        foreach (var t in tracks)
            figures.Add(new($"ms_track_{t.Index}", t.Ms));
        return figures;
    }
}
