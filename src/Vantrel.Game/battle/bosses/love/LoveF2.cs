using System.Collections;
using System.Numerics;
using Vantrel.Engine;
using Vantrel.Engine.Rendering;

namespace Vantrel.Game.Battle.Bosses.Love;

/// <summary>
/// Love's second phase: diagonal waves of arrows, a line of hearts in which one marked heart leaves late, and
/// a two-second reversal of the player's controls, announced before it comes.
/// </summary>
public sealed class LoveF2 : BossPhase
{
    public const int DiagonalVolleys = 3;
    public const float DiagonalWait = 0.1f;
    public const float LineSpin = 500f;
    public const float LineDelay = 0.5f;
    public const float LateDelay = 0.7f;
    public const float InversionSeconds = 2f;

    public static readonly Color LateColour = new(1f, 0f, 0f, 1f);

    /// <summary>Where the battle box goes for this phase.</summary>
    public Transform? goal_init;

    public SceneObject? diag_proyectile;
    public float speed_shoot_diag = 7f;
    public Transform[] diag_up = [];
    public Transform[] diag_down = [];

    /// <summary>The picture of the line's bullets.</summary>
    public Sprite? icon_bullet;

    public Transform[] up_line = [];
    public Transform[] down_line = [];

    /// <summary>Worn by the player while the controls are reversed.</summary>
    public Material? inverse_effect;

    public float line_speed_bullet = 6f;

    /// <summary>Seconds of real time the warning shows before <see cref="WarnInversion"/> reverses the controls.</summary>
    public float warning_seconds = 1.2f;

    [NonSerialized] private float warningEnds = float.NegativeInfinity;
    [NonSerialized] private float inversionEnds = float.NegativeInfinity;

    /// <summary>The bullets of the last line attack, the late one included.</summary>
    public IReadOnlyList<ShootBoomeran> LastLine { get; private set; } = [];

    /// <summary>The late bullet of the last line attack.</summary>
    public ShootBoomeran? LateBullet { get; private set; }

    /// <summary>Seconds of real time left before the announced reversal, or 0.</summary>
    public float WarningLeft => MathF.Max(0f, warningEnds - Time.UnscaledTime);

    /// <summary>Seconds of real time left of the reversal this phase started, or 0.</summary>
    public float InversionLeft => PlayerController.instance is { inversed_controllers: true } ? MathF.Max(0f, inversionEnds - Time.UnscaledTime) : 0f;

    protected override void Start()
    {
        if (goal_init.Alive())
            LoveShots.OnBox(b => b.MoveBox(goal_init!));
    }

    public void ShootDiagUp() => Diagonal(diag_up);

    public void ShootDiagDown() => Diagonal(diag_down);

    private void Diagonal(Transform[] points)
    {
        foreach (var p in points)
        {
            var bullet = LoveShots.Copy(diag_proyectile, p.Position, p.Rotation);
            // The copy took the point's rotation, so its own up is the point's up.
            if (bullet is not null)
                bullet.StartMove(LoveShots.Up(bullet.Transform), speed_shoot_diag);
        }
    }

    /// <summary>Three volleys a tenth of a second of game time apart.</summary>
    public void ShootWaveDiagUp() => StartWave(DiagonalVolleys, DiagonalWait, realTime: false, ShootDiagUp);

    public void ShootWaveDiagDown() => StartWave(DiagonalVolleys, DiagonalWait, realTime: false, ShootDiagDown);

    /// <summary>A roll of 51 or above sends the upper wave, else the lower.</summary>
    public void ShootRandomWaveDiag() => ShootRandomWaveDiag(Roll());

    public void ShootRandomWaveDiag(int draw)
    {
        if (draw >= 51)
            ShootWaveDiagUp();
        else
            ShootWaveDiagDown();
    }

    public void ShootLine() => StartCoroutine(LineAttack(Roll()));

    /// <summary>
    /// The line attack (game time): a roll of 51 or above lines the hearts up on top and sends them down,
    /// else at the bottom going up. One heart, turning the other way and red, leaves 0.7 s after the rest.
    /// </summary>
    public IEnumerator LineAttack(int draw)
    {
        var top = draw >= 51;
        var points = top ? up_line : down_line;
        var dir = top ? -Vector2.UnitY : Vector2.UnitY;
        var line = new List<ShootBoomeran>();
        foreach (var p in points)
        {
            var bullet = LoveShots.Copy(diag_proyectile, p.Position, Quaternion.Identity);
            if (bullet is null)
                continue;
            LoveShots.Spin(bullet, LineSpin);
            LoveShots.Paint(bullet, icon_bullet, null);
            if (bullet.particle_on_destroy.Alive())
            {
                bullet.particle_on_destroy!.SetActive(true);
                bullet.particle_on_destroy.GetComponent<Engine.Particles.ParticleSystem>()?.Play();
            }
            bullet.destroy_on_time = true;
            line.Add(bullet);
        }
        LastLine = line;
        if (line.Count == 0)
            yield break;
        var late = line[BattleRandom.Current.Next(line.Count)];
        LateBullet = late;
        LoveShots.Spin(late, -LineSpin);
        LoveShots.Paint(late, null, LateColour);

        yield return new WaitForSeconds(LineDelay);
        foreach (var b in line)
            if (b != late)
                LoveShots.Launch(b, dir, line_speed_bullet);
        yield return new WaitForSeconds(LateDelay);
        LoveShots.Launch(late, dir, line_speed_bullet);
    }

    /// <summary>Announces the reversal, then reverses the controls once the warning has run out.</summary>
    public void WarnInversion()
    {
        if (PlayerController.instance is not { } player || player.inversed_controllers || WarningLeft > 0f)
            return;
        warningEnds = Time.UnscaledTime + warning_seconds;
        // On the player: the reversal must come (and end) even if the phase is switched off meanwhile.
        player.StartCoroutine(AfterWarning());
    }

    private IEnumerator AfterWarning()
    {
        yield return new WaitForSecondsRealtime(warning_seconds);
        InverseController();
    }

    /// <summary>Reverses the player's controls for two seconds of real time, unless they are reversed already.</summary>
    public void InverseController()
    {
        if (PlayerController.instance is not { } player || player.inversed_controllers)
            return;
        // The routine runs on the player, not on this phase: a phase switched off mid-reversal would
        // otherwise leave the controls reversed for good.
        player.StartCoroutine(InverseEffect(player));
    }

    public IEnumerator InverseEffect(PlayerController player)
    {
        var renderer = player.sprt_player;
        var own = renderer?.material;
        player.inversed_controllers = true;
        inversionEnds = Time.UnscaledTime + InversionSeconds;
        if (renderer is not null)
            renderer.material = inverse_effect;
        yield return new WaitForSecondsRealtime(InversionSeconds);
        player.inversed_controllers = false;
        if (renderer.Alive())
            renderer!.material = own;
    }
}
