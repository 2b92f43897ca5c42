/*
 * Lays out the skin menu on a paper sheet and wires its buttons. Build makes the presentation and
 * canvas, then a fixed grid of slots whose selectors it collects, then the two buttons that change
 * scene, and last the menu controller, which receives the slots and the picture of the worn skin.
 * The slots carry no skin data here; Build only gives each selector the widgets it works on. The
 * controller has to exist before the event system, which takes the first slot's button as its
 * starting selection.
 */
using System.Numerics;
using Vantrel.Content.Presentation;
using Vantrel.Content.Scenes;
using Vantrel.Engine;
using Vantrel.Engine.Rendering;
using Vantrel.Engine.UI;
using Vantrel.Game.Costumes;
using Vantrel.Game.Menus;
using Vantrel.Game.Story;

namespace Vantrel.Content.Battle;

/// <summary>
/// Scene 91, the skin menu of the extras: the skin being worn, one slot per skin (locked ones tinted, with
/// what unlocks them), and buttons to the practice arena and back to the menu.
/// </summary>
public static class SkinMenuScene
{
    public const int Index = 91;

    /// <summary>Slots on the sheet; more than there are skins, the rest stay hidden.</summary>
    public const int Slots = 6;

    public static void Build(World world)
    {
        // A false from the guard ends the build before anything is made.
        if (!SceneGuard.Add())
            return;
        var presentation = ScenePresentation.Add(background: Color.FromBytes(0x22, 0x1c, 0x42));
        presentation.Camera.GetComponent<Camera>()!.orthographicSize = 5.4f;
        new SceneObject("Backdrop").AddComponent<SpriteRenderer>(r =>
        {
            r.sprite = BattleArt.Background;
            r.sortingLayer = SortingLayers.Background;
        });

        var canvas = Hud.Canvas("Skin menu", 10);
        var panel = Hud.Picture("Sheet", canvas.Transform, new RectF(360, 70, 1200, 940), Hud.Panel).SceneObject;
        // Lets the sheet stretch to its full 1200 by 940 area; keeping the picture's proportions
        // could leave the widgets, placed by that area, hanging over its edge.
        panel.GetComponent<Image>()!.preserveAspect = false;
        var p = panel.Transform;
        Hud.Label("Title", p, new RectF(380, 50, 440, 84), TextIndex.ExtrasSkins, 44f, Hud.Paper);

        Hud.Label("Wearing", p, new RectF(70, 190, 330, 50), TextIndex.SkinWearing, 34f, Hud.Ink);
        // Starts without a picture; the menu controller is given this image as its flower icon.
        var flower = Hud.Picture("Worn skin", p, new RectF(105, 260, 260, 260), null);

        var slots = new List<SkinSelectorButton>();
        // Set by the first pass of the loop. It is non-null at the end because Slots is above
        // zero, and the event system relies on that.
        Button? first = null;
        for (var i = 0; i < Slots; i++)
        {
            // Three columns 245 apart and rows 300 apart, measured on the sheet. Slot 4 is column
            // 1, row 1, so it lands at x 650, y 465; its bottom edge at 755 stays clear of the
            // buttons at 790, and a third row would not.
            var x = 405 + (i % 3) * 245;
            var y = 165 + (i / 3) * 300;
            var slot = Hud.At("Slot " + i, p, new RectF(x, y, 225, 290));
            var icon = Hud.Picture("Icon", slot.Transform, new RectF(48, 0, 128, 128), null);
            var info = Hud.Label("Info", slot.Transform, new RectF(0, 134, 225, 80), -1, 24f, Hud.Ink);
            info.wrap = true;
            var equip = Hud.PaperButton("Equip", slot.Transform, new RectF(12, 222, 200, 62), TextIndex.SkinEquip, 30f);
            // Lies over the middle of the equip button and starts hidden; the selector holds it as
            // its locked mark.
            var lockMark = Hud.Picture("Locked", slot.Transform, new RectF(88, 226, 48, 54), Hud.Lock).SceneObject;
            lockMark.SetActive(false);
            var selector = slot.AddComponent<SkinSelectorButton>(s =>
            {
                s.icon = icon;
                s.equip_btn = equip;
                s.info_skin = info;
                s.color_block = new Color(0.16f, 0.12f, 0.22f, 0.85f);
                s.locked_mark = lockMark;
            });
            // The selector is passed as the target, so each button equips through its own slot and
            // the static lambda captures nothing from the loop.
            equip.onClick.Add(selector, static s => s.EquipSkin());
            slots.Add(selector);
            first ??= equip;
        }

        var practice = Hud.PaperButton("Practice", p, new RectF(110, 790, 460, 98), TextIndex.PracticeArena, 36f);
        // Shares the presentation's transitions with the back button below, so the presentation
        // must be built before either.
        var toPractice = practice.SceneObject.AddComponent<SceneButton>(s =>
        {
            s.scene = PracticeArenaScene.Index;
            s.transitions = presentation.Transitions;
        });
        practice.onClick.Add(toPractice, static s => s.Go());
        var back = Hud.PaperButton("Back", p, new RectF(630, 790, 460, 98), TextIndex.Back, 36f);
        var toMenu = back.SceneObject.AddComponent<SceneButton>(s =>
        {
            s.scene = MainMenuScene.Index;
            s.transitions = presentation.Transitions;
        });
        back.onClick.Add(toMenu, static s => s.Go());
        back.SceneObject.AddComponent<ButtonByKey>(k => k.btn = ButtonByKey.ButtonMapping.B); // Escape or the pad's back button leave too
        new SceneObject("PowerMenu").AddComponent<PowerMenuController>(m =>
        {
            m.skin_buttons = slots;
            m.flower_icon = flower;
        });

        // After the menu, which switches its slots off and on as it starts: the selection then stays.
        new SceneObject("EventSystem").AddComponent<EventSystem>(e => e.firstSelectedGameObject = first!.SceneObject);
    }
}
