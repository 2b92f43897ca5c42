/*
 * Builds a battle skin menu over a manager that holds five skins, then checks what each slot
 * shows, which skins can be equipped and where the equipped picture appears. World fills the
 * manager's skin lists, and Menu builds a canvas of slots and the controller that is given them.
 * The equipped skin is the number in eventos_int[IntIndex.Skin] and the unlock flags are in
 * eventos, so a test sets those first, builds the menu, steps one frame so that the slots fill,
 * and then reads or clicks them.
 */
using Vantrel.Engine;
using Vantrel.Engine.Rendering;
using Vantrel.Engine.UI;
using Vantrel.Game.Core;
using Vantrel.Game.Costumes;

namespace Vantrel.Game.Tests.Battle;

public class SkinMenuTests
{
    private static readonly Color Locked = new(0.1f, 0.1f, 0.1f, 0.8f);

    /// <summary>
    /// The art path repeats after four skins: index 4 uses skin_0.svg, the same as index 0.
    /// </summary>
    private static SO_PlayerSkin Skin(int i, bool fromStart = false, int flag = 0, int condition = 1901) => new()
    {
        nombre = "skin " + i,
        index = i,
        enabled_from_start = fromStart,
        unlock_index_event = flag,
        image_ = Sprite.FromArt($"art/battle/skin_{i % 4}.svg", 64, 64),
        index_text_condition = condition,
    };

    /// <summary>Skins: 0 from the start (flag 144 clear), 1 unlocked by 145, 2 by 146, 3 by 147, 4 by 148.</summary>
    private static BattleWorld World(Action<Game_Manager>? author = null) => new(author: gm =>
    {
        // Flags run as 144 plus the index and condition texts as 1901 plus the index, so skin 2
        // waits for flag 146 and names text 1903.
        gm.skins_list_base = [Skin(0, fromStart: true, flag: 144), Skin(1, flag: 145, condition: 1902), Skin(2, flag: 146, condition: 1903), Skin(3, flag: 147, condition: 1904), Skin(4, flag: 148, condition: 1905)];
        // A second list over the same skin objects, so a reference check holds against either
        // list.
        gm.skins = [.. gm.skins_list_base];
        // Runs last, so a test can override anything set above.
        author?.Invoke(gm);
    });

    private static PowerMenuController Menu(int buttons, out List<SkinSelectorButton> slots)
    {
        var canvas = new SceneObject("menu", null, ui: true);
        canvas.AddComponent<Canvas>();
        var flower = new SceneObject("flower", canvas.Transform, ui: true).AddComponent<Image>();
        // The slots are gathered in a local because the lambda below cannot capture an out
        // parameter.
        var list = new List<SkinSelectorButton>();
        for (var i = 0; i < buttons; i++)
        {
            var slot = new SceneObject("slot " + i, canvas.Transform, ui: true);
            var icon = new SceneObject("icon", slot.Transform, ui: true).AddComponent<Image>();
            var buttonObject = new SceneObject("equip", slot.Transform, ui: true);
            buttonObject.AddComponent<Image>();
            var button = buttonObject.AddComponent<Button>();
            var info = new SceneObject("info", slot.Transform, ui: true).AddComponent<Text>(t => t.text = "Equip");
            var b = slot.AddComponent<SkinSelectorButton>(s =>
            {
                s.icon = icon;
                s.equip_btn = button;
                s.info_skin = info;
                s.color_block = Locked;
            });
            // Clicking takes the same path as calling EquipSkin on that slot directly.
            button.onClick.Add(b, static x => x.EquipSkin());
            list.Add(b);
        }
        slots = list;
        return new SceneObject("PowerMenu").AddComponent<PowerMenuController>(m =>
        {
            m.skin_buttons = list;
            m.flower_icon = flower;
        });
    }

    [Fact]
    public void Five_skins_on_eight_buttons_hide_the_last_three_and_the_flower_shows_the_equipped_skin()
    {
        using var w = World(gm => gm.eventos_int[IntIndex.Skin].value = 3);
        var menu = Menu(8, out var slots);

        w.Step();

        Assert.Same(menu, PowerMenuController.instance);
        // Slot i takes skin i, so slots 5, 6 and 7 have no skin left and are switched off.
        Assert.Equal([true, true, true, true, true, false, false, false], slots.Select(s => s.SceneObject.ActiveSelf));
        Assert.Same(w.Manager.skins[2], slots[2].mySkin);
        Assert.Same(w.Manager.skins_list_base[3].image_, menu.flower_icon!.sprite);
    }

    [Fact]
    public void A_skin_available_from_the_start_keeps_its_authored_text_and_can_be_worn_though_its_flag_is_clear()
    {
        // Starting with skin 1 equipped makes the change to 0 visible; from 0 the final checks
        // would pass without a click.
        using var w = World(gm => gm.eventos_int[IntIndex.Skin].value = 1);
        var menu = Menu(5, out var slots);
        w.Step();

        Assert.Equal("Equip", slots[0].info_skin!.text);
        Assert.True(slots[0].equip_btn!.interactable);
        slots[0].equip_btn!.onClick.Invoke();

        Assert.Equal(0, w.Manager.eventos_int[IntIndex.Skin].value);
        Assert.Same(w.Manager.skins_list_base[0].image_, menu.flower_icon!.sprite);
    }

    [Fact]
    public void A_locked_skin_is_tinted_shows_its_condition_and_its_button_does_nothing()
    {
        using var w = World();
        Menu(5, out var slots);
        w.Step();
        var locked = slots[2];

        Assert.False(locked.equip_btn!.interactable);
        Assert.False(locked.equip_btn.GetComponent<Image>()!.Enabled);
        Assert.Equal(Locked, locked.icon!.color);
        // The 1903 in the text is the index_text_condition of skin 2.
        Assert.Equal("b1903-4", locked.info_skin!.text);
        Assert.Contains("set skin button", w.World.Log);
        // Submitting the button and calling EquipSkin are both tried, because a disabled button
        // alone would not stop a direct call. The equipped number must stay at its starting 0.
        locked.equip_btn.OnSubmit(new BaseEventData(EventSystem.current!));
        locked.EquipSkin();

        Assert.Equal(0, w.Manager.eventos_int[IntIndex.Skin].value);
    }

    [Fact]
    public void Setting_the_flag_and_opening_the_menu_again_unlocks_the_skin_and_the_next_battle_wears_it()
    {
        using var w = World();
        Menu(5, out var first);
        w.Step();
        w.Manager.eventos[146].done = true;
        // Setting the flag does not by itself touch a slot that is already filled; the new state
        // is read by the menu built below.
        Assert.False(first[2].equip_btn!.interactable);
        // The slots share one canvas as their parent, so this takes down the canvas of the first
        // menu before a second one is built.
        foreach (var s in first)
            Objects.Destroy(s.SceneObject.Parent);
        w.Step();

        var menu = Menu(5, out var slots);
        w.Step();
        // An unlocked slot shows text 1900 in place of the skin's own condition, 1903.
        Assert.Equal("b1900-4", slots[2].info_skin!.text);
        Assert.True(slots[2].equip_btn!.interactable);
        slots[2].equip_btn!.onClick.Invoke();

        Assert.Equal(2, w.Manager.eventos_int[IntIndex.Skin].value);
        Assert.Same(w.Manager.skins_list_base[2].image_, menu.flower_icon!.sprite);
        // The player is added after the click, so its sprite shows that the stored number, not
        // just the menu, carries the choice into battle.
        var player = w.AddPlayer();
        Assert.Same(w.Manager.skins_list_base[2].image_, player.sprt_player!.sprite);
        Assert.Contains("True", w.World.Log);
    }
}
