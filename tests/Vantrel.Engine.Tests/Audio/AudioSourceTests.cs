/*
 * Checks how AudioSource starts, changes and stops voices on the platform's audio output. A
 * RecordingAudioOutput stands in for a real device, so the tests read back the voices with their
 * volume, pitch, loop and playing state. Voices are listed in the order they were started, with
 * the first Play at index 0. Playing time moves on as a test runs the host, which is how a clip
 * comes to its end.
 */
using Vantrel.Engine.Audio;
using Vantrel.Engine.Hosting;
using Vantrel.Engine.Platform;

namespace Vantrel.Engine.Tests.Audio;

public sealed class AudioSourceTests : IDisposable
{
    private readonly RecordingAudioOutput output = new();
    private readonly HeadlessHost host;

    // Half a second of silence at a low rate: long enough to watch, cheap to make.
    private static readonly AudioClip HalfSecond = new("half", new float[4000], 8000);

    public AudioSourceTests()
    {
        var services = PlatformServices.InMemory();
        // The output has to be in the services before the host is built, since the host receives
        // them in its constructor.
        services.Audio = output;
        host = new HeadlessHost(services: services);
    }

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Settings are made inside AddComponent's callback, so they are in place when the source
    /// wakes, which playOnAwake depends on. The test's own configure runs last and can replace the
    /// clip, even with null.
    /// </summary>
    private static AudioSource Source(Action<AudioSource>? configure = null) =>
        new SceneObject("speaker").AddComponent<AudioSource>(s =>
        {
            s.clip = HalfSecond;
            configure?.Invoke(s);
        });

    [Fact]
    public void Play_starts_the_clip_with_the_source_settings_and_a_second_play_restarts_it()
    {
        var src = Source(s => { s.volume = 0.5f; s.pitch = 1.25f; s.loop = true; });
        src.Play();
        var first = Assert.Single(output.Voices);
        Assert.Equal((0.5f, 1.25f, true), (first.Volume, first.Pitch, first.Loop));

        host.RunSeconds(0.2f);
        // Time is counted in clip seconds: at pitch 1.25, 0.2 seconds of running move it on by
        // about 0.25.
        Assert.True(src.time > 0.2f);
        src.Play();

        // A second Play ends the first voice and opens a new one, so the restart shows as two
        // voices.
        Assert.False(first.Playing);
        Assert.True(output.Voices[1].Playing);
        Assert.Equal(0f, src.time);
    }

    [Fact]
    public void One_shots_overlap_each_other_and_the_main_voice_and_stop_stops_them_all()
    {
        var src = Source(s => s.volume = 0.8f);
        src.Play();
        for (var i = 0; i < 3; i++)
            src.PlayOneShot(HalfSecond, 0.5f);

        // One main voice and three one-shots sound together. Each one-shot plays at the source's
        // volume times its own scale, 0.8 × 0.5 = 0.4.
        Assert.Equal(4, output.Playing.Count());
        Assert.All(output.Voices.Skip(1), v => Assert.Equal((0.4f, false), (v.Volume, v.Loop)));

        src.Stop();
        Assert.Empty(output.Playing);
        Assert.False(src.isPlaying);
    }

    [Theory]
    [InlineData(1f, false, 0.4f, true)]
    [InlineData(1f, false, 0.6f, false)]
    [InlineData(2f, false, 0.3f, false)] // pitch is playback rate: twice as fast, over in a quarter second
    [InlineData(1f, true, 1.6f, true)]
    public void A_play_ends_when_its_clip_has_played_out_at_its_pitch_unless_it_loops(float pitch, bool loop, float after, bool playing)
    {
        var src = Source(s => { s.pitch = pitch; s.loop = loop; });
        src.Play();
        host.RunSeconds(after);
        Assert.Equal(playing, src.isPlaying);
    }

    [Fact]
    public void Volume_pitch_and_mute_apply_at_once_to_what_is_sounding()
    {
        var src = Source();
        src.Play();
        src.PlayOneShot(HalfSecond, 0.5f);

        src.volume = 0.6f;
        src.pitch = 0.75f;
        // The main voice follows the source at 0.6 and the one-shot gets 0.6 × 0.5 = 0.3, so its
        // scale must be remembered after it has started.
        Assert.Equal([0.6f, 0.3f], output.Voices.Select(v => v.Volume));
        Assert.All(output.Voices, v => Assert.Equal(0.75f, v.Pitch));

        // Muting silences the voices without stopping them, so the source still counts as playing
        // and both volumes can come back.
        src.mute = true;
        Assert.All(output.Voices, v => Assert.Equal(0f, v.Volume));
        Assert.True(src.isPlaying);
        src.mute = false;
        Assert.Equal([0.6f, 0.3f], output.Voices.Select(v => v.Volume));
    }

    /// <summary>
    /// A plain clamp would let NaN through, as it compares false with both bounds; it must be kept
    /// as 0.
    /// </summary>
    [Theory]
    [InlineData(1.5f, 1f)]
    [InlineData(-0.2f, 0f)]
    [InlineData(float.NaN, 0f)]
    public void Volume_is_kept_between_0_and_1(float given, float kept) => Assert.Equal(kept, Source(s => s.volume = given).volume);

    [Fact]
    public void Play_on_awake_starts_with_the_object_and_deactivating_stops_it()
    {
        var src = Source(s => s.playOnAwake = true);
        Assert.True(src.isPlaying);

        src.SceneObject.SetActive(false);
        Assert.False(output.Voices[0].Playing);

        // With playOnAwake, switching the object on again starts the sound anew.
        src.SceneObject.SetActive(true);
        Assert.True(src.isPlaying);
    }

    [Fact]
    public void A_source_that_is_off_or_has_no_clip_plays_nothing()
    {
        var src = Source();
        // A source that is off refuses both ways of playing, and one without a clip refuses Play,
        // so no voice may be created at all.
        src.Enabled = false;
        src.Play();
        src.PlayOneShot(HalfSecond);
        Source(s => s.clip = null).Play();

        Assert.Empty(output.Voices);
        Assert.Contains(host.World.Log, l => l.StartsWith("Can not play a disabled audio source", StringComparison.Ordinal));
    }

    [Fact]
    public void Destroying_the_object_stops_its_sound()
    {
        var src = Source();
        src.Play();
        src.PlayOneShot(HalfSecond);
        Objects.Destroy(src.SceneObject);
        // The check comes after a host step, by which the destroyed object must have released its
        // voices.
        host.Step();
        Assert.Empty(output.Playing);
    }

    [Fact]
    public void Sound_goes_on_through_a_pause()
    {
        var src = Source();
        src.Play();
        // A time scale of 0 stops game time but not sound: after 0.6 seconds the half-second clip
        // must have played out.
        Time.TimeScale = 0;
        host.RunSeconds(0.6f);
        Assert.False(src.isPlaying);
    }

    [Fact]
    public void A_copied_source_gets_its_settings_but_not_the_original_voice()
    {
        var template = SceneObject.CreateTemplate("speaker");
        template.AddComponent<AudioSource>(s => { s.clip = HalfSecond; s.volume = 0.3f; s.loop = true; });
        var a = host.World.Instantiate(template).GetComponent<AudioSource>()!;
        a.Play();
        // The source is copied while it sounds. Its settings come over but its voice does not, so
        // stopping the copy must leave the first one playing.
        var b = host.World.Instantiate(a.SceneObject).GetComponent<AudioSource>()!;

        Assert.Equal((HalfSecond, 0.3f, true), (b.clip, b.volume, b.loop));
        Assert.False(b.isPlaying);
        b.Stop();
        Assert.True(a.isPlaying);
    }
}
