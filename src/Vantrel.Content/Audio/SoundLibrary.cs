using System.Runtime.InteropServices;
using Vantrel.Content.Audio.Synth;
using Vantrel.Engine.Audio;
using Vantrel.Engine.Platform;

namespace Vantrel.Content.Audio;

/// <summary>
/// The clips of both catalogues, made once per run and shared by every manager and scene. A clip knows its
/// length at once and is synthesised the first time its samples are read (by the audio output, when it is
/// first played), so starting the game costs nothing and a sound never played is never made. Music is kept
/// as 16-bit samples and, where the run has a disk cache, rendered once per build of the game: a later start
/// reads the track back instead of synthesising it.
/// </summary>
public static class SoundLibrary
{
    /// <summary>Effects: short, so the full rate costs nothing.</summary>
    public const int SampleRate = 44100;

    /// <summary>Music: five loops of over a minute each; at this rate they take a quarter less memory and time, and nothing in them needs more.</summary>
    public const int MusicRate = 32000;

    private static readonly Lazy<AudioClip[]> EffectClips = new(() =>
        EffectCatalogue.Entries.Select(e => new AudioClip(Slug(e.Index, e.Label), e.Recipe.Frames(SampleRate), SampleRate, 1, () => e.Recipe.Render(SampleRate))).ToArray());

    private static readonly Lazy<AudioClip[]> TrackClips = new(() =>
        MusicCatalogue.Entries.Select(e =>
        {
            var song = e.Compose();
            var slug = Slug(e.Index, e.Label);
            var frames = song.Frames(MusicRate);
            return new AudioClip(slug, frames, MusicRate, 2, () => CachedTrack(slug, frames * 2, () => song.Render(MusicRate, Room.Hall)));
        }).ToArray());

    // A change to any composition or instrument is a new build of this assembly, so its identity keys the cache.
    private static readonly string BuildKey = typeof(SoundLibrary).Assembly.ManifestModule.ModuleVersionId.ToString("N")[..16];

    private static short[] CachedTrack(string slug, int samples, Func<float[]> render)
    {
        var cache = DiskCache.Shared;
        var key = $"{slug}-{MusicRate}-{BuildKey}.pcm16";
        if (cache?.Read("music", key) is { } bytes && bytes.Length == samples * sizeof(short))
            return MemoryMarshal.Cast<byte, short>(bytes).ToArray();
        var pcm = AudioClip.ToPcm16(render());
        cache?.Write("music", key, MemoryMarshal.AsBytes(pcm.AsSpan()));
        return pcm;
    }

    /// <summary>The clip of effect <paramref name="index"/> of <see cref="EffectCatalogue"/>.</summary>
    public static AudioClip Effect(int index) => EffectClips.Value[index];

    /// <summary>The clip of music track <paramref name="index"/> of <see cref="MusicCatalogue"/>.</summary>
    public static AudioClip Track(int index) => TrackClips.Value[index];

    public static IReadOnlyList<AudioClip> Effects => EffectClips.Value;

    public static IReadOnlyList<AudioClip> Tracks => TrackClips.Value;

    /// <summary>"08 typewriter tick": the catalogue position and the label up to its first bracket, for file names and logs.</summary>
    public static string Slug(int index, string label)
    {
        var cut = label.IndexOf('(');
        var name = (cut > 0 ? label[..cut] : label).Trim().ToLowerInvariant().Replace(' ', '_').Replace(",", "");
        return $"{index:00}_{name}";
    }
}
