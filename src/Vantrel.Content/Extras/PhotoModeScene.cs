/*
 * Builds photo mode as two layers: sprites in the world (background, figures, stickers) and canvas
 * controls over them. Build first makes the picture's objects, then the free text, then the menu
 * column, and only then the UI_PhotoMode component, because that component is handed references to
 * nearly everything made before it. The button and slider handlers are added last, with that
 * component as their target, so no setup step can call into it half filled. Figures supplies the
 * hidden cast lists and Stepper the two rows with arrows. The controls to be hidden hang from one
 * node, while the text box, notice and pointer hang from the root.
 */
using System.Numerics;
using Vantrel.Content.Menus;
using Vantrel.Engine;
using Vantrel.Engine.Rendering;
using Vantrel.Engine.UI;
using Vantrel.Game.Menus;
using Vantrel.Game.Story;

namespace Vantrel.Content.Extras;

/// <summary>
/// Scene 93, photo mode: the picture in the world (background, figure, stickers) seen by the scene's
/// camera, the free text on the canvas above it, and the menus in a column on the left that hide for the
/// bare picture. A virtual pointer serves pads and keys; the mouse works as it is.
/// </summary>
public static class PhotoModeScene
{
    /// <summary>
    /// GameScenes registers Build under this number, so changing it moves the scene in the
    /// registry; the gallery beside it holds 92.
    /// </summary>
    public const int Index = 93;

    /// <summary>The text's size range (canvas units).</summary>
    public const float MinTextSize = 24, MaxTextSize = 120, StartTextSize = 56;

    public static void Build(World world)
    {
        // When Begin gives null, nothing below runs and the scene gets none of these objects.
        if (ExtrasStage.Begin(Color.FromBytes(0x22, 0x1c, 0x42)) is not { } stage)
            return;
        var kit = stage.Kit;
        var root = stage.Root;
        // The same camera is passed to UI_PhotoMode below as cam, so the size set here is the one
        // it starts with.
        var cam = stage.Presentation.Camera.GetComponent<Camera>()!;
        // The size is half the height: 2 x 5.4 units x 100 pixels = 1080.
        cam.orthographicSize = 5.4f; // 1080 art pixels at 100 per unit: the background fills the screen

        // The renderer starts with no sprite; the pictures go to UI_PhotoMode separately, as
        // bc_images.
        var bc = new SceneObject("Background").AddComponent<SpriteRenderer>(r => r.sortingLayer = SortingLayers.Background);
        // Each call makes its own objects, so a figure named in both casts exists twice and the
        // two lists never share one.
        var normal = Figures("Main cast", ExtrasArt.MainCast);
        var full = Figures("Full cast", ExtrasArt.FullCast);

        // One template serves for stickers; its Sticker component points at the renderer on the
        // same object.
        var stickerTemplate = SceneObject.CreateTemplate("Sticker");
        var stickerSprite = stickerTemplate.AddComponent<SpriteRenderer>(r => r.sortingLayer = SortingLayers.Foreground);
        stickerTemplate.AddComponent<Sticker>(s => s.sprt = stickerSprite);

        // The free text, part of the picture: it stays when the menus hide.
        var textBox = kit.Node("text_box", root, new RectF(640, 850, 1180, 190));
        textBox.AddComponent<Image>(i => i.color = MenuKit.Cream.WithAlpha(0.82f));
        // The inner box leaves margins of 24 and 12: 24 + 1132 + 24 = 1180 wide and 12 + 166 + 12
        // = 190 high. The placeholder uses the same rectangle, so both texts sit in the same
        // place.
        var typed = kit.Label("text", textBox.Transform, new RectF(24, 12, 1132, 166), StartTextSize, MenuKit.Ink, TextAlign.MiddleCenter, wrap: true);
        // Best fit would choose the size from the box and override the slider; the fixed start
        // size equals the slider's start value, so the two agree from the first frame.
        typed.bestFit = false;
        typed.fontSize = StartTextSize;
        var placeholder = kit.Label("placeholder", textBox.Transform, new RectF(24, 12, 1132, 166), 36, MenuKit.Faded, TextAlign.MiddleCenter, ExtrasText.TypeHere);
        var entry = textBox.AddComponent<InputField>(f =>
        {
            f.textComponent = typed;
            f.placeholder = placeholder;
            f.multiLine = true;
            f.characterLimit = 200;
        });

        // The menus: one column on the left.
        var menu = kit.Node("menu_group", root, new RectF(0, 0, 1920, 1080));
        // Whatever is parented to m goes away with menu_group; a control that must outlive the
        // menus belongs on root.
        var m = menu.Transform;
        // Taking raycasts keeps clicks between the buttons from passing through the column to what
        // lies behind it.
        kit.Picture("column", m, new RectF(0, 0, 560, 1080), null, MenuKit.Ink.WithAlpha(0.78f)).raycastTarget = true;
        kit.Label("title", m, new RectF(20, 16, 520, 70), 44, MenuKit.Cream, TextAlign.MiddleCenter, TextIndex.ExtrasPhotoMode, bold: true);
        var (bcText, bcLeft, bcRight) = Stepper(stage, m, 96, ExtrasText.Background);
        var (charText, charLeft, charRight) = Stepper(stage, m, 170, ExtrasText.Character);
        // This button and the text toggle get no fixed text; their labels are fetched so that
        // UI_PhotoMode can hold them as list_text and text_box_t.
        var list = kit.Button("list", m, new RectF(40, 244, 480, 72), textSize: 30);
        var listLabel = list.SceneObject.GetComponentInChildren<TextLabel>()!;
        var textToggle = kit.Button("text_toggle", m, new RectF(40, 322, 480, 72), textSize: 30);
        var textToggleLabel = textToggle.SceneObject.GetComponentInChildren<TextLabel>()!;
        var slider = kit.SliderRow("text_size", m, new RectF(40, 408, 480, 76), ExtrasText.TextSize, trackWidth: 220);
        slider.navigationMode = NavigationMode.None; // the pointer sets it; the stick moves the pointer
        // The range goes in before the value: 56 lies within 24 to 120 but outside a 0 to 1 range,
        // where clamping would lose it. The change handler is added later, so this first value
        // does not call it.
        slider.minValue = MinTextSize;
        slider.maxValue = MaxTextSize;
        slider.wholeNumbers = true;
        slider.value = StartTextSize;

        kit.Label("stickers_label", m, new RectF(40, 500, 480, 40), 26, MenuKit.Cream, TextAlign.MiddleLeft, ExtrasText.Stickers);
        var pivot = kit.Node("sticker_panel", m, new RectF(40, 540, 480, 200));
        // Five cells fit across the 480 (5 x 86 + 4 x 8 = 462; six need 556) and two rows fit in
        // the 200 (180; three need 274), so the panel has room for ten stickers.
        pivot.AddComponent<GridLayoutGroup>(g =>
        {
            g.cellSize = new Vector2(86, 86);
            g.spacing = new Vector2(8, 8);
        });
        var buttonTemplate = SceneObject.CreateTemplate("sticker_button", null, ui: true);
        var icon = buttonTemplate.AddComponent<Image>(i => i.preserveAspect = true);
        var stickerButton = buttonTemplate.AddComponent<Button>(b => b.navigationMode = NavigationMode.None);
        var btnSticker = buttonTemplate.AddComponent<BtnSticker>(b => b.icon = icon);
        stickerButton.onClick.Add(btnSticker, static b => b.AddSticker());
        var collection = pivot.AddComponent<StickerCollection>(c =>
        {
            // The spread makes a separate collection, so changes to it leave ExtrasArt.Stickers
            // alone.
            c.stickers = [.. ExtrasArt.Stickers];
            c.sticker_obj = buttonTemplate;
            c.pivot = pivot.Transform;
        });

        var delete = kit.Button("delete_stickers", m, new RectF(40, 748, 480, 66), ExtrasText.RemoveStickers, textSize: 28);
        // Hide and save share a row: 40 + 234 + 12 = 286, and 286 + 234 = 520, the right edge of
        // the wide buttons.
        var hide = kit.Button("hide_menus", m, new RectF(40, 820, 234, 66), ExtrasText.HideMenus, textSize: 26);
        var save = kit.Button("save_picture", m, new RectF(286, 820, 234, 66), ExtrasText.SavePicture, textSize: 26);
        var back = stage.BackButton(m, new RectF(40, 892, 480, 66));
        stage.Hints(m, new RectF(20, 966, 520, 100), ExtrasText.MouseHint, ExtrasText.PadHint);

        var notice = kit.Label("notice", root, new RectF(640, 40, 1180, 110), 30, MenuKit.Cream, TextAlign.MiddleCenter, wrap: true);
        // The band sits on the label's own object, so switching that object on or off takes both
        // together.
        notice.SceneObject.AddComponent<Image>(i => i.color = MenuKit.Ink.WithAlpha(0.85f));

        var pointerImage = kit.Picture("pointer", root, new RectF(0, 0, 56, 56), ExtrasArt.Pointer);
        ((RectTransform)pointerImage.SceneObject.Transform).pivot = new Vector2(0.5f, 0.5f);
        // The pointer is the last child made under root, which puts it after the menus and the
        // notice; it is given the Back button as btn_B.
        var pointer = pointerImage.SceneObject.AddComponent<PointerController>(p => p.btn_B = back);

        var photo = new SceneObject("PhotoMode").AddComponent<UI_PhotoMode>(p =>
        {
            p.bc = bc;
            p.bc_images = [.. ExtrasArt.Backgrounds.Select(ExtrasArt.Background)];
            p.bc_text = bcText;
            p.character_normal = normal;
            p.character = full;
            p.char_text = charText;
            p.list_text = listLabel;
            p.menu_group = menu;
            p.text_box = textBox;
            p.text_box_t = textToggleLabel;
            p.entry_text = entry;
            p.text_size_slider = slider;
            p.sticker_template = stickerTemplate;
            p.cam = cam;
            p.delete_sticker_btn = delete.SceneObject;
            p.sc = collection;
            p.pointer = pointer;
            p.notice = notice;
        });
        // The target is passed alongside a static lambda, so the handlers capture nothing from
        // Build.
        bcLeft.onClick.Add(photo, static p => p.LeftBC());
        bcRight.onClick.Add(photo, static p => p.RightBC());
        charLeft.onClick.Add(photo, static p => p.LeftChar());
        charRight.onClick.Add(photo, static p => p.RightChar());
        list.onClick.Add(photo, static p => p.ActiveFullList());
        textToggle.onClick.Add(photo, static p => p.ActiveText());
        // The new value is ignored here, since the component already holds the slider itself.
        slider.onValueChanged.Add(photo, static (p, _) => p.SetSliderTextValue());
        delete.onClick.Add(photo, static p => p.DeleteStickers());
        hide.onClick.Add(photo, static p => p.HideMenus());
        save.onClick.Add(photo, static p => p.SavePicture());
        stage.Events.firstSelectedGameObject = back.SceneObject;
    }

    /// <summary>
    /// Returns the figures in the order of arts, so a position in the list matches the same
    /// position in the array. An empty array gives an empty list under an empty group.
    /// </summary>
    private static List<SceneObject> Figures(string name, string[] arts)
    {
        var group = new SceneObject(name);
        var list = new List<SceneObject>();
        foreach (var art in arts)
        {
            var o = new SceneObject(art, group.Transform);
            // The figures share one spot, 4.4 units (440 pixels) to the right, away from the menu
            // column; showing two at once would stack them.
            o.Transform.LocalPosition = new Vector3(4.4f, -1.1f, 0);
            o.Transform.LocalScale = new Vector3(0.78f, 0.78f, 1);
            o.AddComponent<SpriteRenderer>(r =>
            {
                r.sprite = ExtrasArt.Figure(art);
                r.sortingOrder = 1;
            });
            // Each figure starts hidden, so none shows until something switches it on.
            o.SetActive(false);
            list.Add(o);
        }
        return list;
    }

    // Name, then ◀ number ▶: the arrows are for the pointer (and the pad's virtual pointer).
    private static (TextLabel Value, Button Left, Button Right) Stepper(ExtrasStage stage, Transform parent, float y, int name)
    {
        // The text index is part of the node names, which keeps the two steppers' names apart.
        // Across the row: label 40 to 300, left arrow 312 to 376, number 380 to 452, right arrow
        // 456 to 520.
        var kit = stage.Kit;
        kit.Label("label_" + name, parent, new RectF(40, y, 260, 64), 28, MenuKit.Cream, TextAlign.MiddleLeft, name);
        var left = stage.Arrow("left_" + name, parent, new RectF(312, y, 64, 64), MenuArt.ArrowLeft);
        var value = kit.Label("value_" + name, parent, new RectF(380, y, 72, 64), 30, MenuKit.Cream, TextAlign.MiddleCenter, bold: true);
        var right = stage.Arrow("right_" + name, parent, new RectF(456, y, 64, 64), MenuArt.ArrowRight);
        return (value, left, right);
    }
}
