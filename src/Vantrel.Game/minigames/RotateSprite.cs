using Vantrel.Engine;
using Vantrel.Engine.UI;

namespace Vantrel.Game.Minigames;

/// <summary>Turns its own picture about the screen normal by <see cref="speed_rotation"/> degrees a second; it finds the picture itself when made.</summary>
public sealed class RotateSprite : Behaviour
{
    public float speed_rotation = 5f;

    [NonSerialized] public Graphic? flower_sprite;

    protected override void Awake() => flower_sprite = SceneObject.GetComponent<Graphic>();

    protected override void Update() => RotateFlower.Turn(flower_sprite?.Transform, speed_rotation);
}
