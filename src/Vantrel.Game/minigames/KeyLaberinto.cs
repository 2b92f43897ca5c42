using Vantrel.Engine;
using Vantrel.Engine.Physics;

namespace Vantrel.Game.Minigames;

/// <summary>A spinning key of the maze; taking it opens its lock and counts towards the wall.</summary>
public sealed class KeyLaberinto : Behaviour
{
    public SceneObject? lockobj;
    public float speed = 90f;

    protected override void Update() => Transform.Rotate(0f, speed * Time.DeltaTime, 0f);

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag(WalkControls.PlayerTag))
            return;
        lockobj?.SetActive(false);
        if (LaberintoFlower.instance is { } flower)
        {
            flower.key_cont++;
            flower.UnlockKey();
        }
        SceneObject.SetActive(false);
    }
}
