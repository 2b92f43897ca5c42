using Vantrel.Engine;
using Vantrel.Engine.UI;
using Vantrel.Game.Core;

namespace Vantrel.Game.Minigames;

/// <summary>
/// One flower of the endings garden: an ending reached shows its number on a black flower; one not yet
/// reached is a white flower without a number, so the garden never gives away what it has not seen. The
/// flower turns slowly, as if in a breeze.
/// </summary>
public sealed class EndingFlower : Behaviour
{
    /// <summary>Degrees a second the flower turns about its face.</summary>
    public const float TurnSpeed = 5f;

    public Graphic? number;

    public Graphic? flower_sprite;

    /// <summary>The bool flag of the ending this flower stands for.</summary>
    public int index_ending;

    /// <summary>Whether the flower read its ending as reached when it was made.</summary>
    public bool Reached { get; private set; }

    protected override void Start()
    {
        Reached = Game_Manager.instance is { } gm && gm.eventos[index_ending].done;
        number?.SceneObject.SetActive(Reached);
        if (flower_sprite is not null)
            flower_sprite.color = Reached ? new Color(0, 0, 0, 1) : new Color(1, 1, 1, 1);
    }

    protected override void Update() => flower_sprite?.Transform.Rotate(0, 0, TurnSpeed * Time.DeltaTime);
}
