using System.Runtime.CompilerServices;
using Vantrel.Engine;

namespace Vantrel.Game.Services;

/// <summary>
/// Reports achievements to the game service by their position in <see cref="logros"/>. Only what the scene
/// actions call is here so far (the achievement report and the achievements screen); sign-in and the cloud
/// saved game come with the services work, which owns this file.
/// </summary>
public sealed class PlayGames_Manager : Behaviour
{
    private static readonly ConditionalWeakTable<World, PlayGames_Manager> Live = new();

    public static PlayGames_Manager? instance
    {
        get
        {
            var w = World.CurrentOrNull;
            return w is not null && Live.TryGetValue(w, out var m) && m.IsAlive ? m : null;
        }
    }

    /// <summary>The achievements; the achievement index used everywhere is the position here.</summary>
    public List<Logro> logros = [];

    protected override void Awake()
    {
        var world = World!;
        if (instance is null)
        {
            Live.AddOrUpdate(world, this);
            world.KeepAlive(SceneObject);
        }
        else
        {
            world.Destroy(SceneObject);
        }
    }

    /// <summary>Reports achievement <paramref name="logro_index"/> as complete when signed in; failures are swallowed.</summary>
    public void AchievementCompleted(int logro_index)
    {
        try
        {
            var service = World!.Services.GameService;
            if (service.IsSignedIn)
                service.ReportProgress(logros[logro_index].id, 100.0, static _ => { });
        }
        catch (Exception e) when (e is ArgumentOutOfRangeException or InvalidOperationException)
        {
            Debug.Log($"achievement {logro_index} was not reported: {e.Message}");
        }
    }

    public void ShowAchievementUI() => World!.Services.GameService.ShowAchievementsUI();
}
