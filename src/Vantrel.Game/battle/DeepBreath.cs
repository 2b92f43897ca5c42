using Vantrel.Engine;
using Vantrel.Game.Services;

namespace Vantrel.Game.Battle;

/// <summary>
/// The deep-breath achievement: a breath that brings the fear meter down to nothing. The scene calls
/// <see cref="Check"/> from the breathe button's hook, after the breath itself.
/// </summary>
public sealed class DeepBreath : Behaviour
{
    /// <summary>Achievement index of the deep breath.</summary>
    public const int Achievement = 19;

    public GameplyController? controller;

    public int achievement = Achievement;

    public void Check()
    {
        if (controller is not null && controller.miedo <= 0f)
            PlayGames_Manager.instance?.AchievementCompleted(achievement);
    }
}
