using System.Numerics;
using Vantrel.Engine;
using Vantrel.Engine.Physics;
using Vantrel.Engine.Rendering;
using Vantrel.Engine.UI;

namespace Vantrel.Game.Menus;

/// <summary>
/// A sticker placed on the photo: grabbed where the pointer pressed it and dragged keeping that offset, so
/// it stays exactly where it is let go. The mouse drags it, and so does the virtual pointer with "AButton"
/// held. Of stickers lying on each other, the one placed last (drawn on top) is the one taken.
/// </summary>
public sealed class Sticker : Behaviour
{
    public Camera? camara;
    public SpriteRenderer? sprt;

    /// <summary>Pointer minus sticker when the drag began, in world units.</summary>
    [NonSerialized] public Vector2 difference;

    [NonSerialized] private bool dragging;
    [NonSerialized] private BoxCollider2D? box;

    public bool Dragging => dragging;

    public void SetData(Sticker_Data data)
    {
        sprt ??= GetComponent<SpriteRenderer>();
        if (sprt is not null)
            sprt.sprite = data.img;
        box = SceneObject.GetComponent<BoxCollider2D>() ?? SceneObject.AddComponent<BoxCollider2D>();
        box.isTrigger = true;
        if (data.img is { } img)
            box.size = img.WorldSize * new Vector2(MathF.Abs(Transform.LocalScale.X), MathF.Abs(Transform.LocalScale.Y));
    }

    /// <summary>Whether the world point lies on the sticker.</summary>
    public bool Holds(Vector2 world) => box is { Enabled: true } b && b.OverlapPoint(world);

    protected override void Update()
    {
        var cam = camara ?? Camera.Main;
        if (cam is null)
            return;
        var (screen, down, held) = PointerInput(World!, UI_PhotoMode.instance?.pointer);
        var world = cam.ScreenToWorld2D(screen);
        if (down && !OverMenus(screen) && Holds(world) && (UI_PhotoMode.instance?.TopStickerAt(world) ?? this) == this)
        {
            dragging = true;
            difference = world - new Vector2(Transform.Position.X, Transform.Position.Y);
        }
        if (!held)
            dragging = false;
        if (dragging)
        {
            var p = world - difference;
            Transform.Position = new Vector3(p.X, p.Y, 0);
        }
    }

    /// <summary>
    /// Where the pointer is and whether it went down or is held this frame: the virtual pointer while it
    /// shows (with "AButton"), else the mouse.
    /// </summary>
    public static (Vector2 Screen, bool Down, bool Held) PointerInput(World world, PointerController? pointer)
    {
        var input = world.Input;
        if (pointer is { Running: true, Visible: true } p)
        {
            var clicked = input.GetMouseButtonDown(0);
            return (p.ScreenPosition, input.GetButtonDown("AButton") && !clicked, input.GetButton("AButton"));
        }
        return (input.MousePosition, input.GetMouseButtonDown(0), input.GetMouseButton(0));
    }

    private static readonly List<RaycastResult> Hits = [];

    // A press on a menu control is the control's, even where a sticker lies beneath it.
    private static bool OverMenus(Vector2 screen)
    {
        if (EventSystem.current is not { } es)
            return false;
        es.RaycastAll(screen, Hits);
        return Hits.Count > 0;
    }
}
