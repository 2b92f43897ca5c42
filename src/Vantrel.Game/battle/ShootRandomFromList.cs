/*
 * Shuffles the whole point list, then fires one bullet from each leading entry, so no entry is
 * used twice in a volley.
 */
using Vantrel.Engine;
using Vantrel.Engine.Particles;
using Vantrel.Game.Presentation;

namespace Vantrel.Game.Battle;

/// <summary>Fires from three of its points chosen at random (the list is shuffled in place each time).</summary>
public sealed class ShootRandomFromList : Behaviour
{
    public const int Count = 3;
    public const float Speed = 5f;

    /// <summary>At least three points.</summary>
    public List<Transform> pivot = [];

    public SceneObject? proyectile;
    public ParticleSystem? petals;

    public void ShootRandom()
    {
        var random = BattleRandom.Current;
        var n = pivot.Count;
        for (var k = 0; k < n; k++)
        {
            // The upper bound is exclusive: with five points, k = 3 draws 3 or 4, and an entry may
            // stay put.
            var j = random.Next(k, n);
            (pivot[k], pivot[j]) = (pivot[j], pivot[k]);
        }
        Audio_manager.instance?.Play(25);
        if (proyectile is null)
            return;
        // With only two points, the second test ends the volley after two shots.
        for (var i = 0; i < Count && i < n; i++)
        {
            var point = pivot[i];
            BulletVolley.Fire(point, proyectile, Speed);
            if (petals is not null && petals.IsAlive)
            {
                // One effect serves every shot, so it is moved before each play.
                petals.Transform.Position = point.Position;
                petals.Play();
            }
        }
    }
}
