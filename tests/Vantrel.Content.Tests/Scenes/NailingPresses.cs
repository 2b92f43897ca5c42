using Vantrel.Engine.Hosting;
using Vantrel.Engine.Inputs;
using Vantrel.Game.Minigames;

namespace Vantrel.Content.Tests.Scenes;

/// <summary>Plays a rose-nailing round (chapter 6's or a later one) by pressing Space evenly until it is won or lost.</summary>
internal static class NailingPresses
{
    /// <summary>
    /// Presses at <paramref name="perSecond"/> a second (0: waits) once the round is moving, until it ends; true when
    /// won. <paramref name="eachFrame"/> looks at the round after every frame.
    /// </summary>
    public static bool Play(HeadlessHost host, float perSecond, Action<ClavarRosa>? eachFrame = null, float maxSeconds = 60f)
    {
        Assert.True(host.RunUntil(() => host.World.FindObjectOfType<ClavarRosa>() is { is_move: true }, maxFrames: 300));
        var game = host.World.FindObjectOfType<ClavarRosa>()!;
        var won = false;
        var lost = false;
        game.onWin.AddListener(() => won = true);
        game.onLose.AddListener(() => lost = true);
        var every = perSecond > 0 ? Math.Max(1, (int)MathF.Round(1f / (perSecond * host.FrameDelta))) : int.MaxValue;
        for (var f = 0; f < maxSeconds / host.FrameDelta && !won && !lost; f++)
        {
            if (f % every == 0)
                host.Input.Tap(Key.Space);
            host.Step();
            eachFrame?.Invoke(game);
        }
        Assert.True(won || lost);
        return won;
    }
}
