using Vantrel.Engine;
using Vantrel.Game.Presentation;

namespace Vantrel.Game.Battle;

/// <summary>Fires from every one of its points at once: the hat's ring of hearts.</summary>
public sealed class ShootSombrero : Behaviour
{
    public const float Speed = 5f;

    public Transform[] pivot = [];
    public SceneObject? proyectile;

    public void ShootHearts()
    {
        Audio_manager.instance?.Play(28);
        if (proyectile is not null)
            BulletVolley.Fire(pivot, proyectile, Speed);
    }
}
