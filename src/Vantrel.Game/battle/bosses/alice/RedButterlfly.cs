using System.Numerics;
using Vantrel.Engine;
using Vantrel.Engine.Particles;
using Vantrel.Engine.Physics;

namespace Vantrel.Game.Battle.Bosses.Alice;

/// <summary>
/// A red butterfly rising through the arena. Touching it makes Tavione half as large again for
/// <see cref="time_effect"/> seconds, a bigger target to steer. A second butterfly caught while she is still
/// large does not make her larger again, only starts her time afresh: growth on growth left no room to dodge
/// at all, and the first growth's end used to cut the second one short.
/// </summary>
public sealed class RedButterlfly : Behaviour
{
    /// <summary>How much larger a catch makes the player.</summary>
    public const float Growth = 1.5f;

    /// <summary>Seconds of game time a butterfly lives when nobody catches it.</summary>
    public const float Life = 5f;

    public ParticleSystem? ps;

    /// <summary>Seconds of real time the growth lasts.</summary>
    public float time_effect = 5f;

    /// <summary>Rise in world units per second.</summary>
    public float speed = 2f;

    [NonSerialized] private bool caught;

    protected override void Start()
    {
        caught = false;
        Objects.Destroy(SceneObject, Life);
    }

    protected override void Update() => Transform.Position += Vector3.UnitY * (speed * Time.DeltaTime);

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (caught || !other.CompareTag(BattleTags.Player) || other.GetComponent<PlayerController>() is not { } player)
            return;
        caught = true;
        player.Transform.LocalScale = new Vector3(PlayerController.RestingScale * Growth);
        player.GetBigger(time_effect);
        if (ps is not null)
        {
            ps.Transform.SetParent(null);
            ps.Transform.Position = Transform.Position;
            ps.Play();
        }
        Objects.Destroy(SceneObject);
    }
}
