/*
 * Checks the skin menu: which slots show, what locks them, and how a skin is equipped by mouse or
 * keyboard. Open starts an installation, lets the test change the game state and then loads the
 * menu, so the menu is built from the changed flags. Slots and Click work on that running scene,
 * and the chosen skin is read back from the saved integer in Game_Manager, which the practice
 * arena uses too.
 */
using System.Numerics;
using Vantrel.Content.Battle;
using Vantrel.Content.Tests.Scenes;
using Vantrel.Engine;
using Vantrel.Engine.Hosting;
using Vantrel.Engine.Inputs;
using Vantrel.Engine.UI;
using Vantrel.Game.Battle;
using Vantrel.Game.Core;
using Vantrel.Game.Costumes;
using Vantrel.Game.Story;

namespace Vantrel.Content.Tests.Battle;

public class SkinMenuSceneTests
{
    /// <summary>
    /// The change runs between starting the game and loading the menu: Game_Manager must exist by
    /// then, and the menu must not have read the unlock flags yet. The caller owns the returned
    /// host and disposes it.
    /// </summary>
    private static HeadlessHost Open(Install install, Action<Game_Manager>? change = null)
    {
        var host = install.Start();
        change?.Invoke(Game_Manager.instance!);
        host.World.LoadScene(SkinMenuScene.Index);
        host.RunFrames(2);
        return host;
    }

    /// <summary>
    /// Moving, pressing and releasing each get a frame of their own, so the event system sees the
    /// pointer arrive, go down and come up as separate states. The control must have a
    /// RectTransform, since its screen rectangle gives the point to click.
    /// </summary>
    private static void Click(HeadlessHost host, Selectable control)
    {
        var at = ((RectTransform)control.Transform).ScreenRect.Center;
        host.Input.MoveMouse(at);
        host.Step();
        host.Input.HoldMouse(0);
        host.Step();
        host.Input.HoldMouse(0, false);
        host.Step();
    }

    /// <summary>
    /// Goes through the static menu controller, so it is only valid once Open has loaded the menu.
    /// </summary>
    private static List<SkinSelectorButton> Slots(HeadlessHost host) =>
        PowerMenuController.instance!.skin_buttons;

    [Fact]
    public void The_menu_shows_the_four_skins_locks_three_of_them_with_their_condition_and_hides_the_spare_slots()
    {
        var install = new Install();
        using var host = Open(install);
        var slots = Slots(host);
        string Line(int i) => Game_Manager.instance!.dialogues!.GetDialogues2(i);

        // Six slots exist for four skins; the last two stay inactive.
        Assert.Equal([true, true, true, true, false, false], slots.Select(s => s.SceneObject.ActiveSelf));
        Assert.True(slots[0].equip_btn!.interactable);
        Assert.Equal(Line(TextIndex.SkinConditionTeaParty), slots[1].info_skin!.text);
        Assert.Equal(Line(TextIndex.SkinConditionMaze), slots[2].info_skin!.text);
        Assert.Equal(Line(TextIndex.SkinConditionHeartFair), slots[3].info_skin!.text);
        // Skipping one and taking three leaves slots 1 to 3: slot 0 is the skin available from the
        // start, and the spare slots are not checked for locks.
        Assert.All(slots.Skip(1).Take(3), s =>
        {
            Assert.False(s.equip_btn!.interactable);
            Assert.True(s.locked_mark!.ActiveSelf);
            Assert.All(s.equip_btn.SceneObject.Children, c => Assert.False(c.ActiveSelf));
        });
        Assert.False(slots[0].locked_mark!.ActiveSelf);
        Assert.Same(BattleArt.Skin0, PowerMenuController.instance!.flower_icon!.sprite);
        Assert.Contains(Line(TextIndex.SkinWearing), host.Backend.Texts());
        Assert.Empty(host.World.Errors);

        // Clicking a locked slot must change nothing, so the skin stays at 0.
        Click(host, slots[2].equip_btn!);
        Assert.Equal(0, Game_Manager.instance!.eventos_int[IntIndex.Skin].value);
    }

    [Fact]
    public void A_skin_unlocked_by_the_story_is_equipped_with_a_click_and_the_practice_arena_then_wears_it()
    {
        var install = new Install();
        using var host = Open(install, gm => gm.eventos[SkinCatalogue.TealFlag].done = true);
        // The skin number serves as the slot's position in the list and, after the click, as the
        // saved value.
        var teal = Slots(host)[SkinCatalogue.TealStitch];
        Assert.Equal(Game_Manager.instance!.dialogues!.GetDialogues2(TextIndex.SkinUnlocked), teal.info_skin!.text);

        Click(host, teal.equip_btn!);
        Assert.Equal(SkinCatalogue.TealStitch, Game_Manager.instance!.eventos_int[IntIndex.Skin].value);
        Assert.Same(BattleArt.Skin1, PowerMenuController.instance!.flower_icon!.sprite);

        var practice = host.World.FindObjectsOfType<Button>().Single(b => b.Name == "Practice");
        Click(host, practice);
        // Gives the fade time to finish before the active scene is checked.
        host.RunSeconds(0.7f);

        Assert.Equal(PracticeArenaScene.Index, host.World.ActiveSceneIndex);
        Assert.Same(BattleArt.Skin1, PlayerController.instance!.sprt_player!.sprite);
    }

    [Fact]
    public void The_menu_works_from_the_keyboard()
    {
        var install = new Install();
        // The lilac skin has to be unlocked for this test, because a locked slot's button is not
        // interactable and could not be equipped with Enter.
        using var host = Open(install, gm => gm.eventos[SkinCatalogue.LilacFlag].done = true);

        // The first slot starts selected; the lilac skin sits below it on the sheet.
        Assert.Same(Slots(host)[0].equip_btn!.SceneObject, EventSystem.current!.currentSelectedGameObject);
        host.Input.Tap(Key.S);
        host.RunFrames(3);
        Assert.Same(Slots(host)[SkinCatalogue.LilacBloom].equip_btn!.SceneObject, EventSystem.current.currentSelectedGameObject);
        host.Input.Tap(Key.Enter);
        host.RunFrames(2);

        Assert.Equal(SkinCatalogue.LilacBloom, Game_Manager.instance!.eventos_int[IntIndex.Skin].value);
    }
}
