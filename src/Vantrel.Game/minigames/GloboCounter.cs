using Vantrel.Engine;
using Vantrel.Engine.Physics;

namespace Vantrel.Game.Minigames;

/// <summary>Checks whether every balloon of a set has popped, and if so runs <see cref="onEnd"/>.</summary>
public sealed class GloboCounter : Behaviour
{
    public SceneObject?[] globos = [];
    public EventHook onEnd = new();

    public void OnCheck()
    {
        Debug.Log("revisando");
        for (var i = 0; i < globos.Length; i++)
        {
            if (globos[i] is { IsDestroyed: false } g && g.GetComponent<CircleCollider2D>() is { Enabled: true })
            {
                Debug.Log(i);
                return;
            }
        }
        Debug.Log("pasado");
        onEnd.Invoke();
    }
}
