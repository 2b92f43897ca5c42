using Vantrel.Engine;
using Vantrel.Game.Presentation;
using Vantrel.Game.Services;

namespace Vantrel.Game.Minigames;

/// <summary>The scene's plush toys; finding them all earns the toy-collector achievement.</summary>
public sealed class PlushieManager : Behaviour
{
    /// <summary>The achievement for every toy of a walk found.</summary>
    public const int AllToysAchievement = 22;

    private static readonly PerWorld<PlushieManager> Live = new();

    public static PlushieManager? instance => Live.Get();

    public Plushie_[] peluche = [];

    protected override void Awake() => Live.Set(this);

    /// <summary>How many of the scene's toys are found so far.</summary>
    public int Found => peluche.Count(p => p is { activated: true });

    public void CheckPlush()
    {
        if (peluche.All(p => p is null || p.activated))
            PlayGames_Manager.instance?.AchievementCompleted(AllToysAchievement);
    }
}
