using System.Numerics;
using Vantrel.Engine;
using Vantrel.Engine.Rendering;
using Vantrel.Game.Minigames;

namespace Vantrel.Game.Battle.Bosses.Love;

/// <summary>
/// What the four phases of Love share: copying a bullet at a point, its spin, the picture and colour of its
/// first child, and starting the battle box's own routines (they must outlive the phase that asked for them).
/// </summary>
public static class LoveShots
{
    /// <summary>Copies <paramref name="template"/> and returns its bullet, or null (and no copy) for a missing template.</summary>
    public static ShootBoomeran? Copy(SceneObject? template, Vector3 position, Quaternion rotation, Transform? parent = null)
    {
        if (template is null)
            return null;
        var copy = Objects.Instantiate(template, position, rotation, parent);
        return copy.GetComponent<ShootBoomeran>();
    }

    /// <summary>The point's up direction, its rotated y axis, as a flight direction.</summary>
    public static Vector2 Up(Transform point)
    {
        var up = point.Up;
        return new Vector2(up.X, up.Y);
    }

    /// <summary>Starts a bullet that may have been destroyed meanwhile: a dead one is left alone.</summary>
    public static void Launch(ShootBoomeran? bullet, Vector2 dir, float speed)
    {
        if (bullet.Alive())
            bullet!.StartMove(dir, speed);
    }

    public static void Spin(Component bullet, float degreesPerSecond)
    {
        if (bullet.GetComponent<Rotate2D_Obj>() is { } r)
            r.speed = degreesPerSecond;
    }

    /// <summary>The renderer of the bullet's first child, which shows its picture.</summary>
    public static SpriteRenderer? Picture(Component bullet) =>
        bullet.Transform.ChildCount == 0 ? null : bullet.Transform.GetChild(0).SceneObject.GetComponent<SpriteRenderer>();

    public static void Paint(Component bullet, Sprite? picture, Color? colour)
    {
        if (Picture(bullet) is not { } r)
            return;
        if (picture is not null)
            r.sprite = picture;
        if (colour is { } c)
            r.color = c;
    }

    /// <summary>Runs a routine of the battle box on the box itself, so switching a phase off does not cut it short.</summary>
    public static void OnBox(Func<Box_Gameplay, System.Collections.IEnumerator> routine)
    {
        if (Box_Gameplay.instance is { } box)
            box.StartCoroutine(routine(box));
    }
}
