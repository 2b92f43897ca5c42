using Vantrel.Engine;
using Vantrel.Game.Presentation;

namespace Vantrel.Game.Battle;

/// <summary>A boss's authored volleys, fired by number from its animations or hooks.</summary>
public sealed class ShootList : Behaviour
{
    public const float Speed = 5f;

    public List<ShootPreset> presets = [];

    /// <summary>Fires volley <paramref name="index"/>: a bullet from each of its points, each with its effect.</summary>
    public void Shoot(int index)
    {
        Audio_manager.instance?.Play(25);
        if (index < 0 || index >= presets.Count)
        {
            Debug.Log($"ShootList on '{Name}' has no volley {index} (it has {presets.Count})");
            return;
        }
        var p = presets[index];
        if (p.proyectile is null)
            return;
        for (var i = 0; i < p.pivot.Length; i++)
        {
            var point = p.pivot[i];
            BulletVolley.Fire(point, p.proyectile, Speed);
            if (i < p.particle.Length && p.particle[i] is { } fx && fx.IsAlive)
            {
                fx.SceneObject.SetActive(true);
                fx.Transform.Position = point.Position;
                fx.Play();
            }
        }
    }
}
