using Vantrel.Engine;
using Vantrel.Engine.Rendering;

namespace Vantrel.Game.Minigames;

/// <summary>When created, <see cref="sprt"/> shows one of <see cref="sprites"/>, chosen uniformly.</summary>
public sealed class RandomSprite : Behaviour
{
    public SpriteRenderer? sprt;
    public Sprite[] sprites = [];

    protected override void Awake()
    {
        if (sprt is null || sprites.Length == 0)
            return;
        sprt.sprite = sprites[Battle.BattleRandom.Current.Next(sprites.Length)];
    }
}
