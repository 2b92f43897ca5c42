/*
 * Draws a framed panel with up to two centred lines straight into the draw list, without a canvas
 * or UI objects. StartScene adds it with both texts left empty, so only the background and frame
 * come from here and its captions are separate objects.
 */
using System.Numerics;
using Vantrel.Engine;
using Vantrel.Engine.Rendering;

namespace Vantrel.Content.Scenes;

/// <summary>A plain screen with a title and a line under it, for scenes whose real content comes later.</summary>
public sealed class PlaceholderScreen : Behaviour, IDrawSource
{
    public static readonly Color Paper = Color.FromBytes(0xF3, 0xE9, 0xD2);
    public static readonly Color Ink = Color.FromBytes(0x2B, 0x1E, 0x3F);

    public string title = "";
    public string subtitle = "";

    public int DrawPhase => DrawPhases.Cameras;

    public int DrawOrder => 0;

    protected override void Start() => Debug.Log($"scene {World!.ActiveSceneIndex}: {Name}");

    public void Draw(DrawList list, World world)
    {
        // The clear goes in first so it cannot wipe the panel, and its colour is written through
        // the ref before another entry is added to the list.
        ref var clear = ref list.Add(DrawKind.Clear);
        clear.Color = Paper;
        list.AddRect(new RectF(160, 140, 1600, 800), Ink, thickness: 6, radius: 24, source: Name);
        // An empty title or subtitle adds no text entry, and neither moves the other.
        if (title.Length > 0)
        {
            var big = TextStyle.Default with { FontSize = 120, Color = Ink, Align = TextAlign.MiddleCenter };
            list.AddText(title, DrawList.BoxMatrix(new RectF(160, 300, 1600, 260)), new Vector2(1600, 260), big, Name);
        }
        if (subtitle.Length > 0)
        {
            var small = TextStyle.Default with { FontSize = 44, Color = Ink, Align = TextAlign.MiddleCenter };
            list.AddText(subtitle, DrawList.BoxMatrix(new RectF(160, 600, 1600, 120)), new Vector2(1600, 120), small, Name);
        }
    }
}
