using System.Collections;
using System.Numerics;
using Vantrel.Engine;
using Vantrel.Engine.Rendering;

namespace Vantrel.Game.Battle.Bosses.Tea;

/// <summary>
/// What the four phases of the tea party share: a bullet copied at a point with no rotation (the point's
/// rotation only aims it), and a wave that fires a fixed number of volleys with a short wait in real time
/// after each one, the last included.
/// </summary>
public static class TeaShots
{
    /// <summary>Seconds of real time after each volley of every wave of this battle.</summary>
    public const float WaveWait = 0.1f;

    /// <summary>
    /// Copies <paramref name="template"/> at <paramref name="position"/> with no rotation and starts it along
    /// <paramref name="dir"/> as given (not normalised) at <paramref name="speed"/>. Null for a missing template;
    /// the copy is returned without being started when it carries no bullet.
    /// </summary>
    public static EnemyProyectile? Fire(SceneObject? template, Vector3 position, Vector2 dir, float speed, out SceneObject? copy)
    {
        copy = null;
        if (template is null)
            return null;
        copy = Objects.Spawn(template, position, Quaternion.Identity);
        var bullet = copy.GetComponent<EnemyProyectile>();
        bullet?.StartMove(dir, speed);
        return bullet;
    }

    /// <summary>Fires from a point along its up direction; null for a missing or destroyed point.</summary>
    public static EnemyProyectile? FireFrom(SceneObject? template, Transform? point, float speed, out SceneObject? copy)
    {
        copy = null;
        if (point is null || !point.IsAlive)
            return null;
        var up = point.Up;
        return Fire(template, point.Position, new Vector2(up.X, up.Y), speed, out copy);
    }

    /// <summary>A wave: <paramref name="volleys"/> calls of <paramref name="volley"/>, each followed by <see cref="WaveWait"/> of real time.</summary>
    public static IEnumerator Wave(int volleys, Action volley)
    {
        for (var i = 0; i < volleys; i++)
        {
            volley();
            yield return new WaitForSecondsRealtime(WaveWait);
        }
    }

    /// <summary>Gives the first child of <paramref name="copy"/> the picture <paramref name="sprite"/>, when it has a sprite renderer.</summary>
    public static void SetFirstChildPicture(SceneObject copy, Sprite? sprite)
    {
        if (sprite is null || copy.Transform.ChildCount == 0)
            return;
        if (copy.Transform.GetChild(0).SceneObject.GetComponent<SpriteRenderer>() is { } renderer)
            renderer.sprite = sprite;
    }
}
