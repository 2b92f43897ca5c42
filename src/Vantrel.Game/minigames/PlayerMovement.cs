using System.Numerics;
using Vantrel.Engine;
using Vantrel.Engine.Audio;
using Vantrel.Engine.Inputs;
using Vantrel.Engine.Physics;
using Vantrel.Engine.UI;
using Vantrel.Game.Presentation;

namespace Vantrel.Game.Minigames;

/// <summary>
/// The first-person walker: walks with "Horizontal"/"Vertical" (keys or the left stick) on the desktop and
/// with the on-screen joystick on phones, stops in front of anything tagged "NPC", picks up plush toys, and
/// reloads the scene when it falls out of the level. With a <see cref="CharacterMover"/> on the same object
/// the walk goes through it, so hedges and walls stop it and it slides along them.
/// </summary>
public sealed class PlayerMovement : Behaviour
{
    private static readonly PerWorld<PlayerMovement> Live = new();

    public static PlayerMovement? instance => Live.Get();

    public float moveSpeed = 4f;
    public float moveSpeedKeyboard = 4f;
    public bool canMove = true;
    public RectTransform? joyBack;
    public RectTransform? joyStick;

    /// <summary>How far the knob may leave the base's centre on each axis, in reference pixels.</summary>
    public float maxMoveDistance;

    public Rigidbody? rb;

    /// <summary>Last joystick input, -1 to 1 on each axis (y forward).</summary>
    public float x;

    public float y;

    /// <summary>The footsteps, looping while the walker moves.</summary>
    public AudioSource? aso;

    public float distance_ray = 1f;
    public bool wall_in_front;
    public float min_fall_value = -10f;

    /// <summary>The physics body that carries the walk; without one the walker is moved as it stands.</summary>
    public CharacterMover? mover;

    /// <summary>Downward pull in units per second squared while a mover carries the walker; 0 keeps it level.</summary>
    public float gravity;

    [NonSerialized] private float fallSpeed;
    [NonSerialized] private long fellOnFrame = -1;

    protected override void Awake()
    {
        Live.Set(this);
        mover ??= GetComponent<CharacterMover>();
    }

    protected override void Start()
    {
        if (joyBack is not null)
            maxMoveDistance = 0.75f * joyBack.rect.Width;
        var touch = WalkControls.IsTouchPlatform();
        joyBack?.SceneObject.SetActive(touch);
        joyStick?.SceneObject.SetActive(touch);
    }

    protected override void Update()
    {
        if (canMove)
        {
            if (!WalkControls.IsTouchPlatform())
                StandardMovement(Input.GetAxis(WalkControls.MoveX), Input.GetAxis(WalkControls.MoveY));
            else if (Touch_Control_Manager.isMoving)
                JoyMove();
        }
        Fall();
        if (Transform.Position.Y <= min_fall_value)
        {
            Enabled = false;
            Scenes.Load(Scenes.ActiveIndex);
        }
    }

    /// <summary>The joystick base was pressed: the finger that just touched down now walks.</summary>
    public void JoyStart()
    {
        if (Touch_Control_Manager.isMoving)
            return;
        foreach (var t in Input.Touches)
        {
            if (t.Phase == TouchPhase.Began)
                Touch_Control_Manager.moveTouchID = t.FingerId;
        }
        Touch_Control_Manager.isMoving = true;
    }

    /// <summary>The joystick base was released: the knob goes home.</summary>
    public void JoyEnd()
    {
        Touch_Control_Manager.isMoving = false;
        if (joyStick is not null)
            joyStick.anchoredPosition = Vector2.Zero;
    }

    /// <summary>Follows the joystick finger: the knob stays in a square around the base, its lean walks.</summary>
    public void JoyMove()
    {
        if (Input.TouchCount == 0 || joyBack is null)
            return;
        var basePoint = BaseCentre();
        foreach (var t in Input.Touches)
        {
            if (t.FingerId != Touch_Control_Manager.moveTouchID)
                continue;
            var a = Math.Clamp(t.Position.X, basePoint.X - maxMoveDistance, basePoint.X + maxMoveDistance);
            var b = Math.Clamp(t.Position.Y, basePoint.Y - maxMoveDistance, basePoint.Y + maxMoveDistance);
            PlaceKnob(new Vector2(a, b));
            // Full deflection is 1 wherever the base sits; screen rows grow downwards, so up is forward.
            var reach = MathF.Max(maxMoveDistance, 1f);
            x = (a - basePoint.X) / reach;
            y = (basePoint.Y - b) / reach;
            StandardMovement(x, y);
        }
    }

    /// <summary>Walks by (x sideways, y forward) of full speed this frame, unless something tagged "NPC" is in the way.</summary>
    public void StandardMovement(float x, float y)
    {
        var blocked = (y > 0 && GetShootRaycast(Vector3.UnitZ)) || (y < 0 && GetShootRaycast(-Vector3.UnitZ))
            || (x > 0 && GetShootRaycast(Vector3.UnitX)) || (x < 0 && GetShootRaycast(-Vector3.UnitX));
        if (blocked)
        {
            aso?.Stop();
            return;
        }
        if (x == 0f && y == 0f)
            aso?.Stop();
        else if (aso is { isPlaying: false })
            aso.Play();
        var speed = WalkControls.IsTouchPlatform() ? moveSpeed : moveSpeedKeyboard;
        var dt = Time.DeltaTime;
        var local = new Vector3(speed * x * dt, 0f, speed * y * dt);
        if (mover is { IsActiveAndEnabled: true })
        {
            // The frame's fall rides along with the step: one sweep through the hedges instead of two.
            var flags = mover.Move(Transform.TransformDirection(local) + FallStep());
            Landed(flags);
        }
        else
        {
            Transform.Translate(local);
        }
    }

    /// <summary>True when the nearest solid thing along <paramref name="dir"/> (walker's space) within reach is tagged "NPC".</summary>
    public bool GetShootRaycast(Vector3 dir)
    {
        var world = Transform.TransformDirection(dir);
        return Physics3D.Raycast(Transform.Position, world, distance_ray, out var hit) && hit.collider.CompareTag(WalkControls.NpcTag);
    }

    public void ShootRaycast() => wall_in_front = GetShootRaycast(Vector3.UnitZ);

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.CompareTag(WalkControls.PlushieTag))
            other.GetComponent<Plushie_>()?.ActivePlushie();
    }

    private void Fall()
    {
        if (gravity <= 0f || mover is not { IsActiveAndEnabled: true } || fellOnFrame == Time.FrameCount)
            return;
        Landed(mover.Move(FallStep()));
    }

    // This frame's drop, once a frame however many moves it takes.
    private Vector3 FallStep()
    {
        if (gravity <= 0f || fellOnFrame == Time.FrameCount)
            return Vector3.Zero;
        fellOnFrame = Time.FrameCount;
        fallSpeed += gravity * Time.DeltaTime;
        return new Vector3(0f, -fallSpeed * Time.DeltaTime, 0f);
    }

    private void Landed(CollisionFlags flags)
    {
        if ((flags & CollisionFlags.Below) != 0)
            fallSpeed = 0f;
    }

    private Vector2 BaseCentre() => joyBack!.ScreenRect.Center;

    // The knob is a child of the base, anchored on its centre, so its offset is the point in the base's own space.
    private void PlaceKnob(Vector2 screen)
    {
        if (joyStick is not null && joyBack!.ScreenToLocalPoint(screen, out var local))
            joyStick.anchoredPosition = local - joyBack.rect.Center;
    }
}
