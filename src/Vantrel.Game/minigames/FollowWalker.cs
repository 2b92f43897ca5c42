using Vantrel.Engine;

namespace Vantrel.Game.Minigames;

/// <summary>Carries its object along with the walker without turning it: a sky that is always overhead.</summary>
public sealed class FollowWalker : Behaviour
{
    protected override void LateUpdate()
    {
        if (PlayerMovement.instance is { } w)
            Transform.Position = w.Transform.Position with { Y = 0f };
    }
}
