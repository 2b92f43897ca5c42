/*
 * Starts headless hosts and checks how the audio manager comes to life. One test boots the game's
 * own scene registry on in-memory services and reads the silent output's list of played clips; the
 * other builds two small scenes that both spawn a manager, to test that one survives.
 */
using Vantrel.Content.Audio;
using Vantrel.Engine;
using Vantrel.Engine.Hosting;
using Vantrel.Engine.Platform;
using Vantrel.Game.Presentation;

namespace Vantrel.Content.Tests.Audio;

public sealed class AudioManagerTemplateTests
{
    [Fact]
    public void Starting_the_game_makes_the_manager_with_both_catalogues_and_plays_the_menu_track()
    {
        var services = PlatformServices.InMemory();
        var output = (SilentAudioOutput)services.Audio;
        using var host = new HeadlessHost(GameScenes.CreateRegistry(), services);
        host.Start(0).RunFrames(2);

        var m = Audio_manager.instance;
        Assert.NotNull(m);
        Assert.Equal(EffectCatalogue.Entries.Count, m.effect_sounds.Count);
        Assert.Equal(MusicCatalogue.Entries.Count, m.background_sounds.Count);
        Assert.All(m.effect_sounds, s => Assert.NotNull(s.source?.clip));
        Assert.True(m.ausource!.loop);
        Assert.True(m.IsPlayingOST(MusicCatalogue.Menu));
        Assert.True(m.IsPlayingBackground());
        // `Assert.Single` also fails on a second entry, so the menu track must have been started
        // once and nothing else played in the first two frames.
        Assert.Equal(SoundLibrary.Track(0).Name, Assert.Single(output.Played).Clip);
    }

    [Fact]
    public void A_spawned_manager_in_a_later_scene_gives_way_to_the_first()
    {
        using var host = new HeadlessHost(new SceneRegistry().Register(0, "a", _ => AudioManagerTemplate.Spawn()).Register(1, "b", _ => AudioManagerTemplate.Spawn()));
        host.Start(0).RunFrames(1);
        var first = Audio_manager.instance;
        host.World.LoadScene(1);
        host.RunFrames(2);
        // Both checks are needed: the static instance must still be the first manager, and the
        // second must be gone from the world too.
        Assert.Same(first, Audio_manager.instance);
        Assert.Single(host.World.FindObjectsOfType<Audio_manager>());
    }
}
