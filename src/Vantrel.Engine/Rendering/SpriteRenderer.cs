using System.Numerics;
using Vantrel.Engine.Animation;

namespace Vantrel.Engine.Rendering;

/// <summary>
/// Shows a sprite at its object: the sprite's world size times the object's scale, placed by the sprite's
/// pivot, tinted by <see cref="color"/>, mirrored about the pivot by the flips. 2-D cameras draw it as a
/// sprite item; perspective cameras as a two-sided quad.
/// </summary>
public sealed class SpriteRenderer : Renderer, IColorTarget, ISpriteTarget
{
    public Sprite? sprite;

    public Color color = Color.White;

    public bool flipX;

    public bool flipY;

    public SpriteDrawMode drawMode = SpriteDrawMode.Simple;

    [NonSerialized] private Matrix3x2 screenMatrix;

    Color IColorTarget.Color
    {
        get => color;
        set => color = value;
    }

    Sprite? ISpriteTarget.Sprite
    {
        get => sprite;
        set => sprite = value;
    }

    /// <summary>The drawn size in world units: the sprite's size times the object's scale (zero without a sprite).</summary>
    public Vector2 WorldSize
    {
        get
        {
            if (sprite is null)
                return Vector2.Zero;
            var s = Transform.LossyScale;
            return sprite.WorldSize * new Vector2(MathF.Abs(s.X), MathF.Abs(s.Y));
        }
    }

    /// <summary>Places the unit square (y down) on the sprite's rectangle in the object's local space (y up).</summary>
    internal Matrix3x2 LocalMatrix()
    {
        var s = sprite!;
        var w = s.WorldSize.X;
        var h = s.WorldSize.Y;
        var fx = flipX ? -1f : 1f;
        var fy = flipY ? -1f : 1f;
        return new Matrix3x2(fx * w, 0, 0, -fy * h, -fx * s.Pivot.X * w, fy * (1 - s.Pivot.Y) * h);
    }

    protected internal override bool Draws3D => true;

    protected internal override bool Prepare2D(in View2D view)
    {
        if (sprite is null || color.A <= 0)
            return false;
        screenMatrix = view.ItemMatrix(LocalMatrix(), Transform.WorldMatrix);
        return view.Overlaps(screenMatrix);
    }

    protected internal override void Render2D(DrawList list, in View2D view)
    {
        // A material on a flat sprite tints it, and with a picture of its own it swaps the whole picture: that
        // is how a look (a boss turning, a glowing variant) changes every piece that wears the material at once.
        var texture = material?.Texture ?? sprite!.Texture;
        var region = material?.Texture is null ? sprite!.Region : new RectF(0, 0, 1, 1);
        var tint = material is null ? color : color * material.Color;
        ref var it = ref list.AddSprite(texture, screenMatrix, View2D.SizeOf(screenMatrix), tint, region, SceneObject.Name);
        it.Material = material;
    }

    protected internal override void Render3D(DrawList list, in View3D view)
    {
        if (sprite is null || color.A <= 0)
            return;
        var world = Transform.WorldMatrix;
        if (flipX || flipY)
            world = Matrix4x4.CreateScale(flipX ? -1 : 1, flipY ? -1 : 1, 1) * world;
        ref var it = ref list.Add(DrawKind.Mesh);
        it.Mesh = SpriteQuads.For(sprite);
        it.Material = material ?? DefaultMaterials.Sprite;
        it.Texture = sprite.Texture;
        it.Color = color;
        it.World = world;
        it.Source = SceneObject.Name;
    }
}
