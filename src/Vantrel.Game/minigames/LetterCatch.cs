using System.Numerics;
using Vantrel.Engine;
using Vantrel.Engine.Rendering;
using Vantrel.Game.Presentation;

namespace Vantrel.Game.Minigames;

/// <summary>
/// Catching one letter among the many sliding down the strips of the sorting room. The player picks a strip
/// (left and right on the keys, the stick or the pad's cross, or by pointing with the mouse) and presses
/// confirm ("AButton", or a click) to reach into it at the catch line. Her letter rides one strip on its own
/// <see cref="CintaMovement"/>; past the bottom it comes round again on another strip. A grab at the right
/// strip while the letter is within <see cref="reach"/> of the line catches it (<see cref="onCatch"/>, the game
/// stops); any other grab is a miss (<see cref="onMiss"/>, counted in <see cref="misses"/>). There is no losing:
/// after <see cref="misses_to_slow"/> misses the letter slows to <see cref="slow_speed"/> and the reach grows,
/// so nobody is kept in the sorting room for ever.
/// </summary>
public sealed class LetterCatch : Behaviour
{
    /// <summary>The strips' x, left to right.</summary>
    public float[] lanes = [];

    /// <summary>The strip the hand is over now.</summary>
    public int lane;

    /// <summary>The strip her letter rides now.</summary>
    public int letter_lane;

    /// <summary>Her letter, sliding down by itself.</summary>
    public CintaMovement? letter;

    /// <summary>The hand or marker that shows the chosen strip; its x follows <see cref="lane"/>.</summary>
    public Transform? hand;

    public float catch_y = -0.8f;

    /// <summary>How far above or below the catch line the letter can still be caught.</summary>
    public float reach = 0.6f;

    /// <summary>Where the letter comes round: it starts again at <see cref="top"/> once below <see cref="bottom"/>.</summary>
    public float top = 6.4f;

    public float bottom = -6.4f;

    public int misses;

    public int misses_to_slow = 3;

    public float slow_speed = 0.7f;

    public bool is_move = true;

    public EventHook onCatch = new();

    public EventHook onMiss = new();

    /// <summary>Whether the letter was caught.</summary>
    public bool Caught { get; private set; }

    private const float StickThreshold = 0.5f;
    private int held;
    private Vector2 lastMouse;
    private bool mouseSeen;

    protected override void Start()
    {
        lane = Math.Clamp(lane, 0, Math.Max(0, lanes.Length - 1));
        PlaceLetter(letter?.Transform.Position.Y ?? top);
        PlaceHand();
    }

    protected override void Update()
    {
        // Paused, nothing slides and nothing is grabbed behind the pause panel.
        if (!is_move || lanes.Length == 0 || Time.TimeScale <= 0f)
            return;
        var input = World!.Input;
        Steer(input);
        PointAt(input);
        PlaceHand();

        if (letter is not null && letter.Transform.Position.Y < bottom)
        {
            // Round again, three strips along so it never comes down the same strip twice running.
            letter_lane = (letter_lane + 3) % lanes.Length;
            if (letter_lane == lane && lanes.Length > 1)
                letter_lane = (letter_lane + 1) % lanes.Length;
            PlaceLetter(top);
        }

        if (input.GetButtonDown("AButton") || input.GetMouseButtonDown(0))
            Grab();
    }

    /// <summary>Reaches into the chosen strip at the catch line (what confirm does).</summary>
    public void Grab()
    {
        if (!is_move)
            return;
        if (letter is not null && lane == letter_lane && MathF.Abs(letter.Transform.Position.Y - catch_y) <= reach)
        {
            Caught = true;
            is_move = false;
            letter.speed = 0f;
            Audio_manager.instance?.Play(13);
            onCatch.Invoke();
            return;
        }
        misses++;
        Audio_manager.instance?.Play(14);
        if (misses == misses_to_slow && letter is not null)
        {
            letter.speed = Math.Min(letter.speed, slow_speed);
            reach *= 1.5f;
        }
        onMiss.Invoke();
    }

    // One strip per push of the stick, the cross or an arrow; held, it does not run on.
    private void Steer(Engine.Inputs.InputSystem input)
    {
        var x = input.GetAxisRaw("Horizontal");
        var dir = x > StickThreshold ? 1 : x < -StickThreshold ? -1 : 0;
        if (dir != 0 && dir != held)
            lane = Math.Clamp(lane + dir, 0, lanes.Length - 1);
        held = dir;
    }

    // The mouse picks the strip under it, but only once it moves, so a still pointer does not fight the keys.
    private void PointAt(Engine.Inputs.InputSystem input)
    {
        var mouse = input.MousePosition;
        var moved = mouseSeen && mouse != lastMouse;
        lastMouse = mouse;
        mouseSeen = true;
        if (!moved && !input.GetMouseButtonDown(0))
            return;
        if (Camera.Main is not { } cam)
            return;
        var x = cam.ScreenToWorld2D(mouse).X;
        var nearest = 0;
        for (var i = 1; i < lanes.Length; i++)
            if (MathF.Abs(lanes[i] - x) < MathF.Abs(lanes[nearest] - x))
                nearest = i;
        lane = nearest;
    }

    private void PlaceHand()
    {
        if (hand is null || lanes.Length == 0)
            return;
        var p = hand.Position;
        hand.Position = new Vector3(lanes[lane], p.Y, p.Z);
    }

    private void PlaceLetter(float y)
    {
        if (letter is null || lanes.Length == 0)
            return;
        letter_lane = Math.Clamp(letter_lane, 0, lanes.Length - 1);
        var p = letter.Transform.Position;
        letter.Transform.Position = new Vector3(lanes[letter_lane], y, p.Z);
    }
}
