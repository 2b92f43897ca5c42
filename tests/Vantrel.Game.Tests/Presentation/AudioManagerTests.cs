/*
 * Checks Audio_manager and AudioBC_Activator by what reaches a RecordingAudioOutput while a
 * HeadlessHost steps the world. The constructor registers three scenes but starts none; most tests
 * go through StartFirst, which starts scene 0 and hands back the manager built there. The output's
 * Voices list keeps stopped voices in the order they began, so its counts and indexes tell the
 * history of plays, while Playing holds what sounds now. A restart therefore shows as one more
 * voice, and an ignored call as none. Time passes only when the host is stepped, so plays made
 * without a step between them happen at the same moment.
 */
using Vantrel.Engine;
using Vantrel.Engine.Audio;
using Vantrel.Engine.Hosting;
using Vantrel.Engine.Platform;
using Vantrel.Game.Presentation;

namespace Vantrel.Game.Tests.Presentation;

public sealed class AudioManagerTests : IDisposable
{
    /// <summary>
    /// A silent clip at 8000 samples a second, so the sample count sets its length: 0.05 s gives
    /// 400 samples and 10 s gives 80000.
    /// </summary>
    private static AudioClip Clip(string name, float seconds) => new(name, new float[(int)(seconds * 8000)], 8000);

    /// <summary>
    /// Ten seconds outlasts the runs of up to one second in these tests, so a music voice is not
    /// near its loop point when its time is checked.
    /// </summary>
    private static readonly AudioClip Menu = Clip("menu", 10);
    private static readonly AudioClip Battle = Clip("battle", 10);
    private static readonly AudioClip Tick = Clip("tick", 0.05f);
    /// <summary>
    /// One second long, so that several one-shots begun a step apart still overlap.
    /// </summary>
    private static readonly AudioClip Chime = Clip("chime", 1);

    private readonly RecordingAudioOutput output = new();
    private readonly HeadlessHost host;

    public AudioManagerTests()
    {
        var services = PlatformServices.InMemory();
        // The recorder has to be in the services before the host is built from them.
        services.Audio = output;
        var scenes = new SceneRegistry()
            .Register(0, "first", _ => CreateManager("first manager"))
            .Register(1, "later", _ =>
            {
                // Scene 1 brings a manager of its own along with an activator for track 2, so a
                // load from scene 0 shows both which manager survives and which one the activator
                // reaches.
                CreateManager("second manager");
                new SceneObject("music").AddComponent<AudioBC_Activator>(a => a.index_bc = 2);
            })
            .Register(2, "no sound", _ => { });
        host = new HeadlessHost(scenes, services);
    }

    public void Dispose() => host.Dispose();

    /// <summary>Tracks: 0 menu, 1 battle, 2 battle a little slower (another track on the same clip). Effects: 0 chime, 1 tick looped at 0.5, 2 tick.</summary>
    private static Audio_manager CreateManager(string name)
    {
        var o = new SceneObject(name);
        // The looping source goes on before the manager, which takes it as its background source;
        // the effect sources come after it in the component list.
        o.AddComponent<AudioSource>(s => s.loop = true);
        // The lists are filled in the authoring callback because the manager gives each effect its
        // source as it wakes, which has happened by the time AddComponent returns.
        return o.AddComponent<Audio_manager>(m =>
        {
            m.background_sounds =
            [
                new Sound_back { name = "menu", clip = Menu, volume = 0.7f, pitch = 1f },
                new Sound_back { name = "battle", clip = Battle, volume = 0.9f, pitch = 1f },
                new Sound_back { name = "battle, slower", clip = Battle, volume = 0.9f, pitch = 0.9f },
            ];
            m.effect_sounds =
            [
                new Sound { name = "chime", clip = Chime, volume = 1f, pitch = 1f },
                new Sound { name = "loop", clip = Tick, volume = 0.5f, pitch = 1.2f, loop = true },
                new Sound { name = "tick", clip = Tick, volume = 0.8f, pitch = 1f },
            ];
        });
    }

    private Audio_manager StartFirst()
    {
        host.Start(0);
        var m = Audio_manager.instance;
        Assert.NotNull(m);
        // A fixed seed gives the same random pitches on every run.
        m.UseRandom(new Random(7));
        return m;
    }

    private IEnumerable<RecordingAudioOutput.Voice> VoicesOf(AudioClip clip) => output.Voices.Where(v => v.Clip == clip);

    [Fact]
    public void The_first_manager_is_the_instance_with_one_source_per_effect_given_its_entry_and_kept_across_loads()
    {
        var m = StartFirst();
        var sources = m.SceneObject.GetComponents<AudioSource>();

        // One background source plus one for each of the three effects.
        Assert.Equal(4, sources.Count);
        Assert.Same(sources[0], m.ausource);
        Assert.All(m.effect_sounds, s => Assert.Contains(s.source, sources));
        var loop = m.effect_sounds[1].source!;
        Assert.Equal((Tick, 0.5f, 1.2f, true), (loop.clip, loop.volume, loop.pitch, loop.loop));
        Assert.Empty(output.Voices);

        // Scene 2 builds nothing, so a manager found afterwards can only be the one kept from
        // scene 0.
        host.World.LoadScene(2);
        host.Step();
        Assert.Same(m, Audio_manager.instance);
        Assert.True(m.IsAlive);
    }

    [Fact]
    public void Playing_the_same_track_twice_goes_on_without_a_restart()
    {
        var m = StartFirst();
        m.PlayBackground(0);
        host.RunSeconds(1);
        m.PlayBackground(0);

        // A single voice shows that the second call began nothing, and the source's time of at
        // least 1 s shows that the track was not rewound either.
        var voice = Assert.Single(output.Voices);
        Assert.Equal((Menu, 0.7f, true), (voice.Clip, voice.Volume, voice.Loop));
        Assert.True(m.ausource!.time >= 1f);
    }

    [Fact]
    public void A_track_stopped_and_played_again_starts_from_its_beginning()
    {
        var m = StartFirst();
        m.PlayBackground(0);
        host.RunSeconds(1);
        m.StopBC_OST();
        Assert.False(m.IsPlayingBackground());
        Assert.True(m.IsPlayingOST(0)); // the source still holds the track: identity does not look at playing

        m.PlayBackground(0);
        // The stopped voice stays in the record, so the new start is the second one.
        Assert.Equal(2, VoicesOf(Menu).Count());
        Assert.True(m.IsPlayingBackground());
        Assert.Equal(0f, m.ausource!.time);
    }

    [Fact]
    public void Playing_a_track_again_while_it_plays_restarts_it()
    {
        var m = StartFirst();
        m.PlayBackground(1);
        host.RunSeconds(1);
        m.PlayBackgroundAgain(1);

        Assert.Equal([false, true], VoicesOf(Battle).Select(v => v.Playing));
        Assert.Equal(0f, m.ausource!.time);
    }

    [Fact]
    public void The_same_clip_at_another_pitch_is_another_track_and_switching_restarts_at_the_new_pitch()
    {
        // Tracks 1 and 2 share clip and volume and differ only in pitch, 1 against 0.9, so a
        // comparison by clip alone would take one for the other and leave the old pitch playing.
        var m = StartFirst();
        m.PlayBackground(1);
        host.RunSeconds(1);
        Assert.True(m.IsPlayingOST(1));
        Assert.False(m.IsPlayingOST(2));

        m.PlayBackground(2);

        var voices = VoicesOf(Battle).ToList();
        Assert.Equal(2, voices.Count);
        Assert.False(voices[0].Playing);
        Assert.Equal((true, 0.9f), (voices[1].Playing, voices[1].Pitch));
        Assert.True(m.IsPlayingOST(2));
        Assert.False(m.IsPlayingOST(1));
    }

    [Fact]
    public void Starting_another_track_replaces_the_current_one()
    {
        var m = StartFirst();
        m.PlayBackground(0);
        m.PlayBackground(1);
        Assert.Equal([Battle], output.Playing.Select(v => v.Clip));
    }

    [Fact]
    public void A_random_pitch_tick_is_skipped_while_the_last_still_sounds_and_the_no_wait_form_always_restarts()
    {
        var m = StartFirst();
        // One tick per fixed step, as the typewriter does: a 50 ms tick sounds across two or three steps.
        for (var i = 0; i < 10; i++)
        {
            m.PlayWithRandomPitch(2);
            host.Step();
        }
        var ticks = VoicesOf(Tick).ToList();
        // Ten calls would give ten voices if none were skipped; five means a new tick on every
        // second call.
        Assert.InRange(ticks.Count, 2, 5);
        Assert.All(ticks, t => Assert.InRange(t.Pitch, 0.9f, 1.1f));
        Assert.True(ticks.Count(t => t.Playing) <= 1);

        var before = output.Voices.Count;
        for (var i = 0; i < 3; i++)
            m.PlayWithRandomPitchNoWait(2);
        // No step runs between these calls, so each one has to cut off the tick just begun; three
        // voices are added and only the last still plays.
        Assert.Equal(before + 3, output.Voices.Count);
        Assert.Single(VoicesOf(Tick), t => t.Playing);
        Assert.All(output.Voices.Skip(before), t => Assert.InRange(t.Pitch, 0.9f, 1.1f));
    }

    [Fact]
    public void Three_quick_one_shots_of_an_effect_sound_together()
    {
        var m = StartFirst();
        for (var i = 0; i < 3; i++)
        {
            m.PlaySFXNoWait(0);
            host.Step();
        }
        Assert.Equal(3, VoicesOf(Chime).Count(v => v.Playing));
        Assert.True(m.IsPlaying(0));

        // One call silences all three overlapping one-shots, not just the latest.
        m.Stop(0);
        Assert.False(m.IsPlaying(0));
        Assert.Empty(output.Playing);
    }

    [Fact]
    public void Play_cuts_off_the_effect_still_sounding_and_keeps_the_last_random_pitch()
    {
        var m = StartFirst();
        m.PlayWithRandomPitchNoWait(0);
        var randomPitch = output.Voices[0].Pitch;
        m.Play(0);
        m.PlaySFXNoWait(0);

        // Voice 0 is the random-pitch play, cut off by Play. Voice 1 is that Play, and the
        // one-shot, voice 2, sounds over it. Neither later call puts back the authored pitch of 1,
        // so all three share the random one.
        Assert.Equal([false, true, true], output.Voices.Select(v => v.Playing));
        Assert.All(output.Voices, v => Assert.Equal(randomPitch, v.Pitch));
        Assert.Equal(randomPitch, m.effect_sounds[0].source!.pitch);
    }

    [Fact]
    public void Effects_play_each_on_their_own_source_and_never_cut_one_another_off()
    {
        var m = StartFirst();
        m.PlayBackground(0);
        m.Play(0);
        m.Play(1);
        m.Play(2);
        Assert.Equal(4, output.Playing.Count());
        // Voice 0 is the music and voice 1 the chime, so index 2 is the looped effect with its
        // authored values.
        Assert.Equal((0.5f, 1.2f, true), (output.Voices[2].Volume, output.Voices[2].Pitch, output.Voices[2].Loop));
    }

    [Fact]
    public void A_second_manager_destroys_itself_at_the_end_of_its_frame_and_leaves_the_first_one_playing()
    {
        var first = StartFirst();
        first.PlayBackground(0);
        var music = Assert.Single(output.Voices);

        host.World.LoadScene(1);
        host.Step(); // builds scene 1: the second manager wakes and asks to be destroyed
        // Fetched now because the next step destroys it, and the test needs the reference to see
        // that happen.
        var second = host.World.Find("second manager")!.GetComponent<Audio_manager>()!;
        Assert.Same(first, Audio_manager.instance);
        Assert.True(second.IsAlive);

        host.Step(); // its frame ends; the activator starts track 2 on the first manager
        Assert.False(second.IsAlive);
        Assert.Same(first, Audio_manager.instance);
        Assert.Single(host.World.FindObjectsOfType<Audio_manager>());
        // The music stops because track 2 differs from track 0, not because the second manager
        // went away.
        Assert.False(music.Playing);
        Assert.True(first.IsPlayingOST(2));
        Assert.True(first.IsPlayingBackground());
    }

    [Fact]
    public void A_second_manager_does_not_touch_the_first_ones_background_source()
    {
        var first = StartFirst();
        first.PlayBackground(1);
        host.RunSeconds(0.5f);
        // Built straight into the running scene with no activator, so a change to the music could
        // only come from the second manager itself.
        CreateManager("another");
        host.RunFrames(2);

        var music = Assert.Single(output.Voices);
        Assert.True(music.Playing);
        Assert.Equal((Battle, 0.9f), (first.ausource!.clip, first.ausource.volume));
    }

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 2)]
    public void The_activator_starts_its_track_and_restarts_it_only_when_asked(bool again, int voices)
    {
        var m = StartFirst();
        m.PlayBackground(1);
        host.RunSeconds(0.5f);
        new SceneObject("music").AddComponent<AudioBC_Activator>(a => { a.index_bc = 1; a.playitAgain = again; });
        host.Step();
        Assert.Equal(voices, VoicesOf(Battle).Count());
        Assert.True(m.IsPlayingBackground());
    }

    [Fact]
    public void Without_a_manager_the_activator_does_nothing()
    {
        // Scene 2 in place of StartFirst, so no manager is ever built here.
        host.Start(2);
        new SceneObject("music").AddComponent<AudioBC_Activator>(a => a.index_bc = 0);
        host.RunFrames(2);
        Assert.Null(Audio_manager.instance);
        Assert.Empty(output.Voices);
    }

    [Fact]
    public void The_first_song_plays_track_0_and_comes_up_to_full_volume()
    {
        var m = StartFirst();
        m.CallInitSong();
        // The menu track is authored at 0.7; the opening song raises it to 1 in the same call,
        // before any step.
        Assert.Equal((Menu, 1f), (m.ausource!.clip, m.ausource.volume));
        Assert.Equal(1f, output.Voices[0].Volume);
        host.RunFrames(2);
        m.CallInitSong();
        Assert.Single(output.Voices);
    }

    [Fact]
    public void The_players_volume_settings_scale_the_authored_volumes_at_once_and_for_later_plays()
    {
        var m = StartFirst();
        m.PlayBackground(0);
        m.Play(1);
        // Both settings are changed while sounds play, and the voices already sounding follow: 0.7
        // × 0.5 = 0.35 for the music and 0.5 × 0.25 = 0.125 for the looped effect.
        m.musicVolume = 0.5f;
        m.effectsVolume = 0.25f;

        Assert.Equal(0.35f, output.Voices[0].Volume, 5);
        Assert.Equal(0.125f, output.Voices[1].Volume, 5);

        m.PlayBackground(1);
        m.Play(2);
        // Later plays are scaled alike: 0.9 × 0.5 = 0.45 for battle and 0.8 × 0.25 = 0.2 for the
        // tick.
        Assert.Equal(0.45f, output.Voices[2].Volume, 5);
        Assert.Equal(0.2f, output.Voices[3].Volume, 5);

        m.CallInitSong();
        // The opening song's full volume is still subject to the setting: 1 × 0.5.
        Assert.Equal(0.5f, m.ausource!.volume, 5);
        // A setting above 1 is held at 1.
        m.musicVolume = 2f;
        Assert.Equal(1f, m.musicVolume);
    }

    [Fact]
    public void The_volume_settings_follow_the_progress_record_when_a_manager_exists()
    {
        var m = StartFirst();
        var gm = new SceneObject("gm").AddComponent<Vantrel.Game.Core.Game_Manager>(g => Core.TestGame.PlainRecord(g));
        gm.eventos_float[Vantrel.Game.Core.FloatIndex.MusicVolume].value = 0.5f;
        gm.eventos_float[Vantrel.Game.Core.FloatIndex.EffectsVolume].value = 0.25f;
        m.PlayBackground(0);
        // The record's values reach the manager during a step, and the track already playing is
        // rescaled to 0.7 × 0.5 = 0.35.
        host.Step();
        Assert.Equal(0.5f, m.musicVolume);
        Assert.Equal(0.25f, m.effectsVolume);
        Assert.Equal(0.35f, output.Voices[0].Volume, 5);
    }

    [Fact]
    public void A_settings_volume_given_before_the_manager_wakes_applies_to_its_effects()
    {
        var o = new SceneObject("manager");
        o.AddComponent<AudioSource>();
        var m = o.AddComponent<Audio_manager>(m =>
        {
            m.effectsVolume = 0.5f;
            m.effect_sounds = [new Sound { clip = Chime, volume = 0.8f }];
        });
        // Read without a play or a step: the source already carries 0.8 × 0.5 = 0.4 from waking.
        Assert.Equal(0.4f, m.effect_sounds[0].source!.volume, 5);
    }

    [Fact]
    public void An_index_outside_the_lists_costs_the_sound_and_says_so_but_never_the_caller()
    {
        var m = StartFirst();
        // The list holds effects 0 to 2, so 3 is the first index past its end, and -1 tries the
        // other side.
        m.Play(36);
        m.PlaySFXNoWait(-1);
        m.PlayWithRandomPitch(3);
        m.PlayBackground(9);
        Assert.False(m.IsPlaying(5));
        Assert.False(m.IsPlayingOST(9));

        Assert.Empty(output.Voices);
        Assert.Contains("Audio_manager: there is no effect 36 (the list has 3)", host.World.Log);
        Assert.Contains("Audio_manager: there is no music track 9 (the list has 3)", host.World.Log);
    }

    [Fact]
    public void A_manager_authored_without_a_background_source_gets_one_that_loops()
    {
        // No AudioSource is added here, so the manager has to make its own, and it must loop as an
        // authored one would.
        var m = new SceneObject("bare").AddComponent<Audio_manager>(m => m.background_sounds = [new Sound_back { clip = Menu }]);
        Assert.NotNull(m.ausource);
        m.PlayBackground(0);
        Assert.True(output.Voices[0].Loop);
    }
}
