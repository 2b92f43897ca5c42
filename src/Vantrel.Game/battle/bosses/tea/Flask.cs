using System.Numerics;
using Vantrel.Engine;
using Vantrel.Engine.Rendering;

namespace Vantrel.Game.Battle.Bosses.Tea;

/// <summary>
/// A flask of the third phase. Its fall and timing are its own animation's; <see cref="Break"/> (an event of
/// that animation) throws four shards along the diagonals and leaves the flask for the animation to remove.
/// </summary>
public sealed class Flask : Behaviour
{
    /// <summary>The shards' pictures; each shard takes one at random.</summary>
    public Sprite[] shards = [];

    /// <summary>Shard template (a bullet).</summary>
    public SceneObject? proyectile;

    public float speed_shard = 12f;

    /// <summary>
    /// The four shards: right-up, right-down, left-up, left-down. The directions are not shortened to length 1,
    /// so the shards fly at about 1.41 times <see cref="speed_shard"/>.
    /// </summary>
    public void Break()
    {
        InstanceShard(new Vector3(1, 1, 0));
        InstanceShard(new Vector3(1, -1, 0));
        InstanceShard(new Vector3(-1, 1, 0));
        InstanceShard(new Vector3(-1, -1, 0));
    }

    /// <summary>One shard from the flask along <paramref name="dir"/>, 1.2 times the template's size.</summary>
    public void InstanceShard(Vector3 dir)
    {
        TeaShots.Fire(proyectile, Transform.Position, new Vector2(dir.X, dir.Y), speed_shard, out var copy);
        if (copy is null)
            return;
        copy.Transform.LocalScale *= 1.2f;
        if (shards.Length > 0)
            TeaShots.SetFirstChildPicture(copy, shards[BattleRandom.Current.Next(shards.Length)]);
    }
}
