using System.Numerics;
using Vantrel.Engine;
using Vantrel.Engine.Inputs;
using Vantrel.Engine.Physics;
using Vantrel.Engine.Rendering;

namespace Vantrel.Game.Menus;

/// <summary>
/// A clickable object of the world (not of a canvas): a press of the pointer on one of its 2-D colliders
/// invokes <see cref="action"/>, and so does <see cref="CallAction"/>. With <see cref="automatic_by_key"/> the
/// first "AButton" press of its life also invokes it, once. The pointer entering, resting on and leaving its
/// colliders invoke <see cref="mouse_enter"/>, <see cref="mouse_over"/> (each frame) and <see cref="mouse_exit"/>.
/// </summary>
public sealed class BTN : Behaviour
{
    public EventHook action = new();
    public EventHook mouse_enter = new();
    public EventHook mouse_over = new();
    public EventHook mouse_exit = new();

    [NonSerialized] private bool done_;

    public bool automatic_by_key = true;

    /// <summary>The camera the object is seen through; the main camera when empty.</summary>
    public Camera? view;

    [NonSerialized] private bool over;
    [NonSerialized] private readonly List<Collider2D> hits = [];

    /// <summary>Whether the pointer rests on the object.</summary>
    public bool PointerOver => over;

    /// <summary>Whether the one press by key has been spent.</summary>
    public bool Spent => done_;

    public void CallAction() => action.Invoke();

    protected override void Update()
    {
        var input = World!.Input;
        // "AButton" also answers the left mouse button; a click is a pointer press and must land on the
        // object, so it never counts as the key press that fires wherever the pointer is.
        var clicked = input.GetMouseButtonDown(0);
        if (automatic_by_key && !done_ && !clicked && input.GetButtonDown("AButton"))
        {
            done_ = true;
            action.Invoke();
        }

        var cam = view ?? Camera.Main;
        if (cam is null)
            return;
        var now = Under(cam.ScreenToWorld2D(input.MousePosition));
        if (now && !over)
            mouse_enter.Invoke();
        if (!now && over)
            mouse_exit.Invoke();
        over = now;
        if (now)
            mouse_over.Invoke();
        if (now && clicked)
            action.Invoke();
        foreach (var t in input.Touches)
            if (t.Phase == TouchPhase.Began && Under(cam.ScreenToWorld2D(t.Position)))
                action.Invoke();
    }

    /// <summary>Whether one of the object's own colliders holds the world point.</summary>
    public bool Under(Vector2 point)
    {
        World!.Physics2D.OverlapPoint(point, hits);
        foreach (var c in hits)
            if (c.SceneObject == SceneObject && c.Enabled)
                return true;
        return false;
    }
}
