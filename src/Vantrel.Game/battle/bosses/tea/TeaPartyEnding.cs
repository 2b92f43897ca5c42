using System.Collections;
using Vantrel.Engine;
using Vantrel.Engine.Animation;
using Vantrel.Game.Presentation;

namespace Vantrel.Game.Battle.Bosses.Tea;

/// <summary>
/// The end of the tea party. <see cref="Win"/> (the body's death hook, after the victory is recorded and
/// saved) stops the attacks and, after a moment, goes on to the chapter's epilogue; <see cref="Lose"/> (the
/// fear meter's lose hook) stops them and offers the lose panel's choices: again, again on easy, or giving up,
/// which plays the short bad ending. Whichever comes first decides: a flower still in flight cannot win a
/// lost battle, and a last bullet cannot lose a won one.
/// </summary>
public sealed class TeaPartyEnding : Behaviour
{
    public const string DefeatedState = "defeated";
    public const string TriumphState = "triumph";

    public GameplyController? controller;

    /// <summary>The Hostess's body: it stops taking hits once the battle is lost.</summary>
    public EnemyBase? body;

    /// <summary>The phases and anything else that attacks; switched off at the end.</summary>
    public Behaviour[] attacks = [];

    public Animator? boss_anim;
    public SceneObject? win_panel;
    public SceneObject? lose_panel;
    public TeaBadEnding? bad_ending;

    /// <summary>Build index of the chapter's epilogue.</summary>
    public int epilogue_scene;

    /// <summary>Where to go when the build has no epilogue scene yet.</summary>
    public int fallback_scene = 3;

    /// <summary>Seconds of real time between the win and the change of scene.</summary>
    public float win_delay = 4f;

    public int win_effect = 16;
    public int lose_effect = 14;

    [NonSerialized] private bool ended;

    /// <summary>1 won, -1 lost, 0 still going.</summary>
    public int Outcome { get; private set; }

    public void Win()
    {
        if (!End(1))
            return;
        boss_anim?.Play(DefeatedState, -1, 0f);
        win_panel?.SetActive(true);
        Audio_manager.instance?.Play(win_effect);
        StartCoroutine(LeaveAfterWin());
    }

    public void Lose()
    {
        if (!End(-1))
            return;
        if (body.Alive())
            body!.vivo = false;
        boss_anim?.Play(TriumphState, -1, 0f);
        Audio_manager.instance?.Play(lose_effect);
        lose_panel?.SetActive(true);
    }

    /// <summary>The lose panel's third choice: the short bad ending instead of another try.</summary>
    public void GiveUp()
    {
        if (Outcome != -1)
            return;
        lose_panel?.SetActive(false);
        bad_ending?.Begin();
    }

    private bool End(int outcome)
    {
        if (ended)
            return false;
        ended = true;
        Outcome = outcome;
        Debug.Log(outcome > 0 ? "ganaste" : "perdiste");
        if (controller is not null)
            controller.juego_terminado = true;
        foreach (var a in attacks)
            if (a.Alive())
                a.Enabled = false;
        Audio_manager.instance?.StopBC_OST();
        ClearBullets();
        return true;
    }

    /// <summary>Everything still flying or waiting to burst goes, so the end is calm and nothing lands after it.</summary>
    private void ClearBullets()
    {
        var world = World!;
        foreach (var b in world.FindObjectsOfType<EnemyProyectile>())
            if (b.SceneObject.Parent is null)
                world.Destroy(b.SceneObject);
            else
                world.Destroy(b.SceneObject.Transform.Root.SceneObject);
        foreach (var f in world.FindObjectsOfType<Flask>())
            world.Destroy(f.SceneObject);
        foreach (var r in world.FindObjectsOfType<ThornRose>())
            world.Destroy(r.SceneObject);
        // Tavione's flowers still in the air go back to her pool: none lands on the panel's scene.
        foreach (var shot in world.FindObjectsOfType<PlayerProyectile>())
            if (shot.start_move)
                shot.SceneObject.SetActive(false);
    }

    private IEnumerator LeaveAfterWin()
    {
        yield return new WaitForSecondsRealtime(win_delay);
        var scene = World!.Scenes.Contains(epilogue_scene) ? epilogue_scene : World.Scenes.Contains(fallback_scene) ? fallback_scene : 1;
        BossScreen.ChangeScene(World, scene);
    }
}
