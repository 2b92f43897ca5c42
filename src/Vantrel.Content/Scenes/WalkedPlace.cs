using System.Numerics;
using Vantrel.Content.Scenes.Story;
using Vantrel.Engine;
using Vantrel.Engine.Physics;
using Vantrel.Engine.Rendering;
using Vantrel.Engine.UI;
using Vantrel.Game.Minigames;
using static Vantrel.Content.Battle.Tea.TeaPartyInterface;

namespace Vantrel.Content.Scenes;

/// <summary>
/// The pieces a walked street is put together from (the Looking Street, the lantern market): meshes, solid
/// walls, paper cut-outs and the figures standing among them, the trigger zones that start a meeting, and the
/// pale on-screen joystick of the touch platforms.
/// </summary>
internal static class WalkedPlace
{
    /// <summary>
    /// Makes a story scene a walked one: the walker's camera draws the place and the interface camera adds
    /// nothing but its screen effects over it; the dialogue waits for the first meeting. Returns the interface
    /// camera (the walker's eye draws just before it).
    /// </summary>
    public static Camera WalkedStory(StoryScene s)
    {
        var ui = s.Presentation.Camera.GetComponent<Camera>()!;
        ui.cullingMask = 0;
        ui.clearFlags = CameraClearFlags.Nothing;
        s.Ui.llamar_eventos_al_inicio = false;
        return ui;
    }

    /// <summary>The place's one light, turned by <paramref name="pitch"/> and <paramref name="yaw"/> degrees, over an ambient floor.</summary>
    public static void PlaceLight(string name, float pitch, float yaw, Color ambient)
    {
        var light = new SceneObject(name);
        light.Transform.Rotation = Mathf.Euler(pitch, yaw, 0f);
        light.AddComponent<Light>(l => l.ambientColor = ambient);
    }

    /// <summary>A mesh drawn with <paramref name="material"/>.</summary>
    public static SceneObject Piece(string name, Transform? parent, Mesh mesh, Material material)
    {
        var o = new SceneObject(name, parent);
        o.AddComponent<MeshFilter>(f => f.mesh = mesh);
        o.AddComponent<MeshRenderer>(r => r.material = material);
        return o;
    }

    /// <summary>An invisible box the walker cannot pass.</summary>
    public static void Solid(string name, Transform parent, Vector3 at, Vector3 size)
    {
        var o = new SceneObject(name, parent);
        o.Transform.Position = at;
        o.AddComponent<BoxCollider>(b => b.size = size);
    }

    /// <summary>A flat picture standing at <paramref name="at"/>; when <paramref name="facing"/>, it turns to the walker.</summary>
    public static SceneObject Cutout(string name, Sprite sprite, Vector3 at, bool facing = true)
    {
        var o = new SceneObject(name);
        o.Transform.Position = at;
        if (facing)
            o.AddComponent<PaperCutOut>();
        o.AddComponent<SpriteRenderer>(r => r.sprite = sprite);
        return o;
    }

    /// <summary>A character standing in the street: a paper cut-out that turns to the walker, and a body tagged "NPC" that stops it.</summary>
    public static SceneObject Figure(string name, Sprite sprite, Vector3 at)
    {
        var o = new SceneObject(name) { Tag = WalkControls.NpcTag };
        o.Transform.Position = at + new Vector3(0, 1, 0);
        o.AddComponent<BoxCollider>(b => b.size = new Vector3(0.9f, 2f, 0.9f));
        Cutout(name + " picture", sprite, at).Transform.SetParent(o.Transform);
        return o;
    }

    /// <summary>A trigger box that answers the walker's first step into it.</summary>
    public static StreetZone Zone(string name, Vector3 at, Vector3 size)
    {
        var o = new SceneObject(name);
        o.Transform.Position = at;
        o.AddComponent<BoxCollider>(b =>
        {
            b.size = size;
            b.isTrigger = true;
        });
        return o.AddComponent<StreetZone>(z => z.just_one = true);
    }

    /// <summary>The joystick at the lower left: a pale base and knob, which the walker shows only on phones and tablets.</summary>
    public static (RectTransform Back, RectTransform Knob) PaleJoystick(Transform canvas)
    {
        var back = Place("joy back", canvas, new Vector2(300, 260), new Vector2(280, 280));
        back.AddComponent<Image>(i => i.color = new Color(0.96f, 0.91f, 0.81f, 0.3f));
        var knob = new SceneObject("joy knob", back.Transform, ui: true);
        ((RectTransform)knob.Transform).Place(new Vector2(0.5f), Vector2.Zero, new Vector2(120, 120));
        knob.AddComponent<Image>(i =>
        {
            i.color = new Color(0.96f, 0.91f, 0.81f, 0.75f);
            i.raycastTarget = false;
        });
        return ((RectTransform)back.Transform, (RectTransform)knob.Transform);
    }
}
