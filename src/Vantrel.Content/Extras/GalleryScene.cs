using Vantrel.Content.Menus;
using Vantrel.Engine;
using Vantrel.Engine.Rendering;
using Vantrel.Engine.UI;
using Vantrel.Game.Core;
using Vantrel.Game.Menus;
using Vantrel.Game.Story;

namespace Vantrel.Content.Extras;

/// <summary>
/// Scene 92, the gallery: the pictures in five slots, the middle one large with its credit line (or, while
/// locked, what unlocks it), arrows for the mouse, the horizontal axis for keys and pads, back to the menu.
/// </summary>
public static class GalleryScene
{
    public const int Index = 92;

    /// <summary>The slots on the screen, left to right (slot 2 in focus).</summary>
    public static readonly RectF[] Slots =
    [
        new(24, 438, 150, 84), new(196, 378, 360, 203), new(580, 166, 760, 428), new(1364, 378, 360, 203), new(1746, 438, 150, 84),
    ];

    public static void Build(World world)
    {
        if (ExtrasStage.Begin() is not { } stage)
            return;
        var kit = stage.Kit;
        var root = stage.Root;
        kit.Picture("background", root, new RectF(0, 0, 1920, 1080), MenuArt.Background);
        kit.Picture("dim", root, new RectF(0, 0, 1920, 1080), null, Color.Black.WithAlpha(0.6f));
        kit.Label("title", root, new RectF(560, 40, 800, 90), 56, MenuKit.Cream, TextAlign.MiddleCenter, TextIndex.ExtrasGallery, bold: true);

        var slots = new Image?[Slots.Length];
        for (var k = 0; k < Slots.Length; k++)
        {
            var r = Slots[k];
            // A paper mat under each picture, so portraits and landscapes sit on the same card.
            kit.Picture($"mat_{k}", root, new RectF(r.X - 8, r.Y - 8, r.Width + 16, r.Height + 16), null,
                k == 2 ? MenuKit.Cream : MenuKit.Cream.WithAlpha(0.55f));
            slots[k] = kit.Picture($"slot_{k}", root, r, null, k == 2 ? Color.White : new Color(0.75f, 0.72f, 0.8f, 1f), preserveAspect: true);
        }

        // The credit and the hint sit on a dark band so the menu picture behind never crosses the words.
        kit.Picture("band", root, new RectF(0, 616, 1920, 248), null, MenuKit.Ink.WithAlpha(0.85f));
        var left = stage.Arrow("left", root, new RectF(580, 632, 96, 96), MenuArt.ArrowLeft);
        var right = stage.Arrow("right", root, new RectF(1244, 632, 96, 96), MenuArt.ArrowRight);
        var credit = kit.Label("autor_text", root, new RectF(690, 632, 540, 96), 34, MenuKit.Cream, TextAlign.MiddleCenter, wrap: true);
        stage.Hints(root, new RectF(360, 770, 1200, 80), ExtrasText.GalleryMouseHint, ExtrasText.GalleryPadHint);
        var back = stage.BackButton(root, new RectF(760, 900, 400, 96), byKey: false);

        var credited = Game_Manager.instance?.dialogues?.GetDialogues2(ExtrasText.GameArt) ?? "";
        var gallery = new SceneObject("Gallery").AddComponent<Gallery>(g =>
        {
            g.fanarts = slots;
            g.artes = GalleryCatalogue.Pictures(credited);
            g.autor_text = credit;
            g.back_ = back;
            g.locked_image = ExtrasArt.LockedPicture;
        });
        left.onClick.Add(gallery, static g => g.LeftFanArt());
        right.onClick.Add(gallery, static g => g.RightFanArt());
        stage.Events.firstSelectedGameObject = back.SceneObject;
    }
}
