using Vantrel.Engine;
using Vantrel.Game.Presentation;

namespace Vantrel.Game.Battle;

/// <summary>A hand of a group (hits go to the shared bar) that also fires from its finger every <see cref="timer"/> seconds.</summary>
public sealed class EnemyHand3 : EnemyHand2
{
    public EnemyProyectile? proyectile;

    /// <summary>The muzzle: its position, rotation and up direction give each shot.</summary>
    public Transform? pivot_finger;

    /// <summary>Seconds between shots.</summary>
    public float timer = 1f;

    /// <summary>Seconds since the last shot.</summary>
    public float counter;

    protected override void Update()
    {
        if (counter >= timer)
        {
            if (proyectile is not null && pivot_finger is not null)
            {
                var shot = Objects.Spawn(proyectile.SceneObject, pivot_finger.Position, pivot_finger.Rotation);
                var up = pivot_finger.Up;
                shot.GetComponent<EnemyProyectile>()?.StartMove(new System.Numerics.Vector2(up.X, up.Y), 6f);
                Audio_manager.instance?.Play(25);
            }
            counter = 0f;
        }
        else
        {
            counter += Time.DeltaTime;
        }
    }

    public override void OnDie()
    {
        vivo = false;
        Debug.Log("c murio la mano");
        if (particles_destroyed is { } fx && fx.IsAlive)
        {
            fx.SceneObject.SetActive(true);
            fx.Transform.SetParent(null);
        }
        Objects.Destroy(SceneObject);
    }
}
