/*
 * Tests how the game remembers the story scene and returns to it. Scenes holding a ContinuePoint
 * store their index in the manager when they start, and TransitionController.ContinueAdventure
 * later reads it to pick a target. The constructor registers such scenes on top of the Stage ones,
 * and Continue plays the return from scene 3, which has no ContinuePoint and so leaves the stored
 * index untouched.
 */
using Vantrel.Engine;
using Vantrel.Game.Core;
using Vantrel.Game.Presentation;

namespace Vantrel.Game.Tests.Presentation;

public sealed class ContinueAdventureTests : IDisposable
{
    private readonly Stage stage = new();

    public ContinueAdventureTests()
    {
        // Scene 12 is a story scene: it remembers itself when it starts.
        stage.World.Scenes.Register(40, "story scene", static _ => new SceneObject("story").AddComponent<ContinuePoint>());
        stage.World.Scenes.Register(ContinuePoint.FirstStoryScene + 1, "another story scene", static _ => new SceneObject("story").AddComponent<ContinuePoint>());
    }

    public void Dispose() => stage.Dispose();

    private void Continue()
    {
        stage.Go(3);
        TransitionController.instance!.ContinueAdventure();
        // ContinueAdventure loads only after the fade-out, so frames run until scene 3 is left, 40
        // at most. A timeout is not reported here; the caller's check of the active scene catches
        // it.
        stage.Host.RunUntil(() => stage.World.ActiveSceneIndex != 3, 40);
    }

    [Fact]
    public void With_two_hours_of_play_the_story_continues_in_the_scene_where_it_was_left()
    {
        stage.Go(40);
        Assert.Equal(40, stage.Manager.eventos_int[IntIndex.ContinueScene].value);
        stage.Manager.eventos_int[IntIndex.PlayHours].value = 2;

        Continue();

        Assert.Equal(40, stage.World.ActiveSceneIndex);
    }

    [Fact]
    public void A_new_game_continues_at_the_first_story_scene()
    {
        // Must be registered before continuing, since a target outside the build would leave the
        // game in scene 3.
        stage.World.Scenes.Register(ContinuePoint.FirstStoryScene, "first story scene", static _ => { });

        Continue();

        Assert.Equal(ContinuePoint.FirstStoryScene, stage.World.ActiveSceneIndex);
    }

    [Fact]
    public void A_stored_scene_that_is_no_longer_in_the_build_continues_at_the_first_story_scene()
    {
        stage.Manager.eventos_int[IntIndex.ContinueScene].value = 500;

        // Asks for the index directly, without a transition, so the first story scene need not be
        // registered. No scene 500 is registered.
        Assert.Equal(ContinuePoint.FirstStoryScene, ContinuePoint.SceneToContinue());
    }

    [Fact]
    public void The_scene_to_continue_is_saved_with_the_record_and_read_back_at_the_next_start()
    {
        stage.Go(40);
        stage.Manager.SaveData();
        Assert.Equal(40, stage.Game.Saved()!.eventos_int![IntIndex.ContinueScene]);

        // A second host of the same TestGame reads the record just saved, and
        // Game_Manager.instance then refers to the new host's manager.
        using var next = stage.Game.Host();
        Assert.Equal(40, Game_Manager.instance!.eventos_int[IntIndex.ContinueScene].value);
    }

    [Fact]
    public void Scenes_without_a_continue_point_leave_the_stored_scene_alone()
    {
        stage.Go(40);
        stage.Go(3);
        stage.Go(66);

        Assert.Equal(40, stage.Manager.eventos_int[IntIndex.ContinueScene].value);
    }
}
