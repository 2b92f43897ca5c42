using System.Numerics;
using Vantrel.Engine;
using Vantrel.Engine.Particles;

namespace Vantrel.Game.Battle.Bosses.Love;

/// <summary>
/// Love's first phase: a ring of swords turns around the knight, and hearts are hung on it to ride the turn
/// before they are thrown upward; a chain of swords drops in at one of its marks.
/// </summary>
public sealed class LoveF1 : BossPhase
{
    public const float LaunchSpeed = 15f;
    public const float QuickLaunchSpeed = 10f;
    public const float BulletSpin = 500f;

    public Transform[] pivots = [];
    public Transform[] pivots_chain = [];

    /// <summary>One effect per point of <see cref="pivots"/>, played as its bullet appears.</summary>
    public ParticleSystem?[] ps = [];

    public SceneObject? proyectile;

    /// <summary>The turning circle the bullets hang on.</summary>
    public SceneObject? center_circle;

    /// <summary>Placed at a random mark of <see cref="pivots_chain"/> by <see cref="CallChain"/>.</summary>
    public SceneObject? chain;

    /// <summary>Degrees a second of the circle's turn.</summary>
    public float speed = 60f;

    /// <summary>The bullets waiting on the circle; null until the first <see cref="CallProyectiles"/>.</summary>
    [NonSerialized] public List<ShootBoomeran>? saved_proyectiles;

    // The circle is the phase's own: it shows (and its hearts ride it) only while the phase runs.
    protected override void OnEnable()
    {
        if (center_circle.Alive())
            center_circle!.SetActive(true);
    }

    protected override void OnDisable()
    {
        if (center_circle.Alive())
            center_circle!.SetActive(false);
    }

    protected override void Update()
    {
        if (center_circle.Alive())
            center_circle!.Transform.LocalRotation *= Quaternion.CreateFromAxisAngle(Vector3.UnitZ, speed * Time.DeltaTime * MathF.PI / 180f);
    }

    public void CallChain()
    {
        if (!chain.Alive() || pivots_chain.Length == 0)
            return;
        chain!.Transform.SetParent(null);
        chain.SetActive(false);
        var mark = pivots_chain[BattleRandom.Current.Next(pivots_chain.Length)];
        chain.Transform.Position = mark.Position;
        chain.Transform.Rotation = mark.Rotation;
        // Switching it on again restarts what it does when it appears.
        chain.SetActive(true);
    }

    /// <summary>
    /// Hangs a bullet on the circle at each point. The bullets of an earlier call that were not thrown are
    /// forgotten: they keep riding the circle and are never thrown.
    /// </summary>
    public void CallProyectiles()
    {
        saved_proyectiles = [];
        if (proyectile is null)
            return;
        var parent = center_circle.Alive() ? center_circle!.Transform : null;
        for (var i = 0; i < pivots.Length; i++)
        {
            if (i < ps.Length && ps[i].Alive())
                ps[i]!.Play();
            var bullet = LoveShots.Copy(proyectile, pivots[i].Position, Quaternion.Identity, parent);
            if (bullet is null)
                continue;
            LoveShots.Spin(bullet, BulletSpin);
            saved_proyectiles.Add(bullet);
        }
    }

    /// <summary>Throws the waiting bullets upward; nothing when none wait.</summary>
    public void DestroyBullets() => Throw(LaunchSpeed);

    /// <summary>Hangs a new set of bullets and throws them at once, a little slower.</summary>
    public void CallAndDestroy()
    {
        CallProyectiles();
        Throw(QuickLaunchSpeed);
    }

    // Thrown bullets stay on the circle: each step lifts them in world space while the turn carries them round.
    private void Throw(float launchSpeed)
    {
        if (saved_proyectiles is null || saved_proyectiles.Count == 0)
            return;
        foreach (var b in saved_proyectiles)
            LoveShots.Launch(b, Vector2.UnitY, launchSpeed);
        saved_proyectiles.Clear();
    }
}
