/*
 * Checks that the battle's catalogues of skins, shots and pictures agree with one another and with
 * what the game uses. Some tests read the static lists directly, one compares them with what the
 * manager holds after start-up, and others load an `Arena` to fire a shot or copy a bullet.
 */
using System.Reflection;
using Vantrel.Content.Battle;
using Vantrel.Content.Progress;
using Vantrel.Content.Tests.Scenes;
using Vantrel.Engine;
using Vantrel.Engine.Rendering;
using Vantrel.Game.Battle;
using Vantrel.Game.Core;
using Vantrel.Game.Story;

namespace Vantrel.Content.Tests.Battle;

public class CatalogueTests
{
    private static string ContentRoot => Path.Combine(AppContext.BaseDirectory, "content");

    [Fact]
    public void Every_skin_sits_at_its_own_number_one_is_free_and_three_wait_for_story_flags_of_their_own()
    {
        var skins = SkinCatalogue.All;
        Assert.True(skins.Count >= 4);
        // A skin's `index` must equal its place in the list, so that looking one up by number
        // finds the right entry.
        Assert.All(skins.Select((s, i) => (s, i)), p => Assert.Equal(p.i, p.s.index));
        Assert.Single(skins, s => s.enabled_from_start);
        var locked = skins.Where(s => !s.enabled_from_start).ToList();
        // Three different flags are required, so two skins cannot open on the same story event.
        Assert.Equal(3, locked.Select(s => s.unlock_index_event).Distinct().Count());
        Assert.All(locked, s =>
        {
            Assert.StartsWith("skin_", ProgressRegistry.Flags[s.unlock_index_event].Label);
            Assert.Contains(s.index_text_condition, TextIndex.All);
            Assert.NotNull(s.image_);
        });
        Assert.Equal(skins.Count, skins.Select(s => s.image_).Distinct().Count());
        Assert.Equal(skins.Count, SkinCatalogue.MenuOrder.Distinct().Count());
    }

    [Fact]
    public void The_start_scene_gives_the_manager_the_skins_and_the_shots()
    {
        var install = new Install();
        using var host = install.Start();
        var gm = Game_Manager.instance!;

        Assert.Equal(SkinCatalogue.All, gm.skins_list_base);
        Assert.Equal(SkinCatalogue.All.Count, gm.skins.Count);
        Assert.Equal(ShotCatalogue.Templates, gm.bullets);
    }

    [Fact]
    public void Both_shot_templates_are_active_tagged_player_shots_with_a_picture()
    {
        Assert.True(ShotCatalogue.Templates.Count >= 2);
        Assert.All(ShotCatalogue.Templates, t =>
        {
            // A template has to be active itself as well as marked as a template, and its tag and
            // layer must be those of a player shot.
            Assert.True(t.IsTemplate);
            Assert.True(t.ActiveSelf);
            Assert.Equal(BattleTags.PlayerShot, t.Tag);
            Assert.Equal(BattleLayers.PlayerShot, t.Layer);
            Assert.True(t.GetComponent<PlayerProyectile>()!.speed > 0);
            Assert.NotNull(t.GetComponentInChildren<SpriteRenderer>(true)!.sprite);
            Assert.NotNull(t.GetComponent<Engine.Physics.Collider2D>());
        });
    }

    [Fact]
    public void The_second_shot_template_fires_in_the_arena()
    {
        // The shot is chosen before the arena loads.
        using var a = new Arena(difficulty: -1, before: gm => gm.eventos_int[IntIndex.Shot].value = ShotCatalogue.RosePetal);
        a.Host.Input.Hold(Engine.Inputs.Key.Up);
        a.Host.RunFrames(4);

        // `Single` requires exactly one shot in flight after four frames; pooled shots that have
        // not been fired have `start_move` unset and are left out.
        var shot = a.World.FindObjectsOfType<PlayerProyectile>().Single(s => s.start_move);
        Assert.Equal(12f, shot.speed);
        a.Host.RunFrames(2);
        Assert.Equal(90f, shot.Transform.Angle, 1);
    }

    [Fact]
    public void Every_battle_picture_is_a_file_of_the_content()
    {
        // Reflection picks up the public static `Sprite` fields, so a picture added as such a
        // field is checked without touching this test. A property would be passed over.
        var sprites = typeof(BattleArt).GetFields(BindingFlags.Public | BindingFlags.Static)
            .Where(f => f.FieldType == typeof(Sprite))
            .Select(f => (Sprite)f.GetValue(null)!)
            .ToList();
        // `Assert.All` passes on an empty list, so this count makes sure the search found the
        // pictures at all.
        Assert.True(sprites.Count > 20);
        Assert.All(sprites, s => Assert.True(File.Exists(Path.Combine(ContentRoot, ((ArtTexture)s.Texture).Path)), ((ArtTexture)s.Texture).Path));
    }

    [Fact]
    public void Bullets_of_one_kind_share_one_picture_and_pointed_ones_face_their_flight()
    {
        using var a = new Arena(difficulty: -1);
        // `ToList` makes the three copies once; without it, each later pass over the sequence
        // would instantiate more.
        var copies = Enumerable.Range(0, 3).Select(_ => a.World.Instantiate(BulletTemplates.Knife)).ToList();
        var pictures = copies.Select(c => c.GetComponentInChildren<SpriteRenderer>()!.sprite).Distinct().ToList();

        Assert.Single(pictures);
        Assert.Same(BattleArt.Knife, pictures[0]);
        // The quarter turn sits on the `art` child, not on the bullet's root.
        Assert.Equal(90f, copies[0].Transform.Find("art")!.LocalAngle, 2);
    }
}
