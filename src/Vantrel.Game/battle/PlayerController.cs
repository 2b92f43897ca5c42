using System.Collections;
using System.Numerics;
using System.Runtime.CompilerServices;
using Vantrel.Engine;
using Vantrel.Engine.Animation;
using Vantrel.Engine.Particles;
using Vantrel.Engine.Physics;
using Vantrel.Engine.Rendering;
using Vantrel.Game.Core;
using Vantrel.Game.Costumes;
using Vantrel.Game.Menus;
using Vantrel.Game.Presentation;

namespace Vantrel.Game.Battle;

/// <summary>
/// The battle player: a small figure in the skin the player chose, moved inside the battle box and firing
/// flower shots from a pool of 100. It has no health of its own; every hit raises the fear meter of the
/// scene's <see cref="GameplyController"/>.
/// <para>
/// Movement and firing run in the fixed step. On phones and tablets they follow the two on-screen sticks; on
/// the desktop the same code follows <see cref="BattleControls"/>: "Horizontal"/"Vertical" move (diagonals no
/// faster than straight lines), the right stick or the arrow keys aim, and holding the left mouse button aims
/// at the pointer.
/// </para>
/// </summary>
public sealed class PlayerController : Behaviour
{
    /// <summary>How many shots the pool holds; one every 0.25 s for at most 4 s means 17 fly at once.</summary>
    public const int PoolSize = 100;

    /// <summary>Seconds of game time between two shots.</summary>
    public const float FireInterval = 0.25f;

    /// <summary>The resting scale of the figure, restored when a growth ends.</summary>
    public const float RestingScale = 0.69f;

    private static readonly ConditionalWeakTable<World, PlayerController> Live = [];

    /// <summary>The live battle player of the running world (the one created last); null once it is gone.</summary>
    public static PlayerController? instance =>
        World.CurrentOrNull is { } w && Live.TryGetValue(w, out var p) && p.IsAlive ? p : null;

    public float speed = 1f;
    public Joystick? stick_movement;
    public Joystick? stick_shoot;
    public Rigidbody2D? rb2d;

    /// <summary>Reference shot: every fired shot takes its local scale.</summary>
    public PlayerProyectile? proyectile;

    public float cool_down_shoot = 0.5f;
    public bool can_shoot = true;
    public GameplyController? controller;
    public SceneObject? flower_obj;

    /// <summary>Degrees per frame that <see cref="flower_obj"/> turns.</summary>
    public float speed_rotation = 2f;

    public ParticleSystem? petals;
    public ParticleSystem? petals_bullets;

    /// <summary>
    /// Seconds after a hit in which more hits add no fear, for normal (element 0) and hard (element 1); none
    /// when missing. A line of three drops then costs one hit rather than three: the fight is read and
    /// dodged by a person who sees it a fifth of a second late.
    /// </summary>
    public float[] hit_grace_dif = [];

    [NonSerialized] private float graceUntil = float.NegativeInfinity;
    public Animator? tavione_anim;
    public Animator? camera_anim;
    public Camera? cam_view;

    /// <summary>The shot pool: the idle shots.</summary>
    public List<PlayerProyectile> flowers = [];

    public SpriteRenderer? sprt_player;
    public bool rotate = true;
    public bool inversed_controllers;

    protected override void Awake()
    {
        Live.AddOrUpdate(World!, this);
        rb2d = GetComponent<Rigidbody2D>();

        var gm = Game_Manager.instance;
        if (gm?.Equipped() is { } skin)
        {
            if (sprt_player is not null && skin.image_ is not null)
                sprt_player.sprite = skin.image_;
            rotate = skin.rotate_on_gameplay;
        }

        if (ShotTemplate(gm) is not { } template)
            return;
        proyectile ??= template.GetComponent<PlayerProyectile>();
        var world = World!;
        var at = Transform.Position;
        for (var i = 0; i < PoolSize; i++)
        {
            var copy = world.Instantiate(template, at, Quaternion.Identity, Transform);
            if (copy.GetComponent<PlayerProyectile>() is { } shot)
                shot.controller = this;
            // Switching it off is what puts it in the pool (see PlayerProyectile.OnDisable).
            copy.SetActive(false);
        }
    }

    /// <summary>The shot template at int value 4, or the first one when the stored number is outside the list.</summary>
    private static SceneObject? ShotTemplate(Game_Manager? gm)
    {
        if (gm is null || gm.bullets.Count == 0)
            return null;
        var i = gm.eventos_int.Count > IntIndex.Shot ? gm.eventos_int[IntIndex.Shot].value : 0;
        if (i >= 0 && i < gm.bullets.Count)
            return gm.bullets[i];
        Debug.Log($"There is no shot {i} (the list has {gm.bullets.Count}); the first one is fired.");
        return gm.bullets[0];
    }

    protected override void OnDestroy()
    {
        if (World is { } w && Live.TryGetValue(w, out var p) && p == this)
            Live.Remove(w);
    }

    [NonSerialized] private bool aimToggled;

    protected override void Update()
    {
        if (!can_shoot)
        {
            cool_down_shoot += Time.DeltaTime;
            if (cool_down_shoot >= FireInterval)
                can_shoot = true;
        }
        if (rotate && flower_obj is not null)
            flower_obj.Transform.Rotate(0, 0, speed_rotation);
    }

    protected override void FixedUpdate()
    {
        Vector2 d, a;
        var gm = Game_Manager.instance;
        var platform = gm?.platform ?? plataforma.windows;
        if (platform is plataforma.android or plataforma.ios)
        {
            d = stick_movement?.Direction ?? Vector2.Zero;
            a = stick_shoot?.Direction ?? Vector2.Zero;
        }
        else
        {
            var input = World!.Input;
            d = BattleControls.Move(input);
            a = BattleControls.Aim(input, Transform.Position2D, cam_view, ref aimToggled);
        }
        // Auto-fire: with nothing aimed, the shots go to the nearest enemy by themselves.
        // (Up, where the bosses stand, when no enemy is known.)
        if (a.LengthSquared() < 1e-10f && Accessibility.AutoFire)
            a = EnemyBase.Nearest(World!, Transform.Position2D) is { } target ? target - Transform.Position2D : Vector2.UnitY;

        var v = inversed_controllers ? -speed : speed;
        if (rb2d is not null)
            rb2d.MovePosition(rb2d.position + d * v * Time.FixedDeltaTime);

        // Once the end panel is up a held button must not keep firing behind it.
        if (a.LengthSquared() < 1e-10f || !can_shoot || controller is { Ended: true })
            return;
        if (SpawnFlower(Transform.Position, Quaternion.Identity) is not { } shotObject)
            return;
        can_shoot = false;
        cool_down_shoot = 0f;
        var shot = shotObject.GetComponent<PlayerProyectile>()!;
        shot.particle_on_destroy = petals_bullets?.SceneObject;
        shot.StartMove(a);
    }

    /// <summary>
    /// Takes the first idle shot out of the pool, switched on at the top level at <paramref name="pos"/> with
    /// the reference shot's scale. With the pool empty (a template authored switched off never fills it) no
    /// shot leaves and null comes back, rather than the battle failing.
    /// </summary>
    public SceneObject? SpawnFlower(Vector3 pos, Quaternion rotation)
    {
        while (flowers.Count > 0 && !flowers[0].IsAlive)
            flowers.RemoveAt(0);
        if (flowers.Count == 0)
            return null;
        var shot = flowers[0];
        var o = shot.SceneObject;
        o.SetActive(true);
        o.Transform.SetParent(null);
        o.Transform.Position = pos;
        o.Transform.Rotation = rotation;
        o.Transform.LocalScale = proyectile is { } reference ? reference.Transform.LocalScale : o.Transform.LocalScale;
        flowers.Remove(shot);
        return o;
    }

    internal void ReturnToPool(PlayerProyectile shot)
    {
        if (!flowers.Contains(shot))
            flowers.Add(shot);
    }

    /// <summary>The player is hit: fear rises by <paramref name="damage"/> (not on easy), and the hurt is shown.</summary>
    public void GetDamage(int damage)
    {
        var gm = Game_Manager.instance;
        var difficulty = gm is not null && gm.eventos_int.Count > IntIndex.Difficulty ? gm.eventos_int[IntIndex.Difficulty].value : 0;
        var graced = Time.Now < graceUntil;
        if (!graced && difficulty is 0 or 1 && difficulty < hit_grace_dif.Length)
            graceUntil = Time.Now + hit_grace_dif[difficulty];
        if (controller is not null)
        {
            if (difficulty != -1 && !graced)
                controller.miedo += Accessibility.ScaleFear(damage);
            controller.UpdateValues();
        }
        petals?.Play();
        if (Audio_manager.instance is { } audio)
        {
            audio.PlayWithRandomPitch(10);
            audio.PlayWithRandomPitch(9);
        }
        tavione_anim?.Play("taviones_fear");
        if (gm is not null && gm.eventos.Count > FlagIndex.ExtraAnimations && gm.eventos[FlagIndex.ExtraAnimations].done)
            camera_anim?.Play("camera_shake");
    }

    /// <summary>
    /// The caller has just enlarged the player; after <paramref name="time_effect"/> seconds of real time it
    /// shrinks back. A new growth before the last one ended takes over its end, so a second catch lasts its
    /// full time instead of being cut short by the first one's timer.
    /// </summary>
    public void GetBigger(float time_effect)
    {
        Audio_manager.instance?.Play(30);
        StartCoroutine(BigEffect(time_effect));
    }

    [NonSerialized] private int growths;

    /// <summary>Whether a growth is running (its end not reached yet).</summary>
    public bool IsGrown => growthsRunning > 0;

    [NonSerialized] private int growthsRunning;

    public IEnumerator BigEffect(float time_effect)
    {
        var mine = ++growths;
        growthsRunning++;
        yield return new WaitForSecondsRealtime(time_effect);
        growthsRunning--;
        if (mine != growths)
            yield break;
        Transform.LocalScale = new Vector3(RestingScale);
        petals?.Play();
    }
}
