using Vantrel.Engine;
using Vantrel.Engine.Animation;
using Vantrel.Engine.Particles;
using Vantrel.Game.Presentation;

namespace Vantrel.Game.Minigames;

/// <summary>
/// The rose-nailing tug of war. This object drifts steadily right; every press of confirm (the "AButton"
/// binding: Space, Enter, a click or the pad's A, or the left mouse button) hammers it back left, with the
/// hammer, the thwack, a squeak, the petals and the boss's flinch. Past <see cref="minx"/> it is won, past
/// <see cref="maxx"/> lost; what follows is the scene's, through <see cref="onWin"/> and <see cref="onLose"/>.
/// A harder round can ask for a rhythm instead of mashing (<see cref="rush_seconds"/>: presses too close together
/// stumble) and mark the way with beats the scene is told of as they are passed (<see cref="beats"/>).
/// </summary>
public sealed class ClavarRosa : Behaviour
{
    public const string OuchState = "boss1_ouch";

    /// <summary>Win mark: the game is won once the object's world x is below it.</summary>
    public float minx;

    /// <summary>Lose mark: the game is lost once the object's world x is above it.</summary>
    public float maxx;

    /// <summary>Push of one press, in units per second of a reference frame (<see cref="press_seconds"/>).</summary>
    public float force_move = 5f;

    /// <summary>The steady drift to the right, units per second.</summary>
    public float force_move_enemy = 1f;

    public bool is_move = true;

    /// <summary>
    /// The frame length a press is counted over. A press used to push by the length of the frame it landed
    /// in, so the same hammering won at 30 frames a second and lost at 60; every press now counts one
    /// sixtieth of a second, which is what it was at 60.
    /// </summary>
    public float press_seconds = 1f / 60f;

    /// <summary>
    /// Presses that come sooner than this after the one before (seconds of game time) are stumbles: they push
    /// nothing, knock the object back by <see cref="stumble_knock"/> and call <see cref="onStumble"/>. A stumble
    /// counts as a press for the next one, so mashing keeps stumbling and only a steady rhythm gains ground.
    /// 0 (the default) lets every press push.
    /// </summary>
    public float rush_seconds;

    /// <summary>How far right a stumble knocks the object, in units.</summary>
    public float stumble_knock;

    /// <summary>
    /// Marks between the start and <see cref="minx"/>, nearest first: the first time the object passes one going
    /// left, <see cref="onBeat"/> is called with its position in this list. Passing a mark again calls nothing.
    /// </summary>
    public float[] beats = [];

    /// <summary>How many of <see cref="beats"/> have been passed.</summary>
    public int beats_reached;

    /// <summary>How many presses were stumbles.</summary>
    public int stumbles;

    public EventHook onWin = new();
    public EventHook onLose = new();

    /// <summary>Called with the number of stumbles so far (1 for the first).</summary>
    public EventHook<int> onStumble = new();

    /// <summary>Called with the index in <see cref="beats"/> of the mark just passed.</summary>
    public EventHook<int> onBeat = new();

    // Seconds since the last press (stumbles included); starts long ago, so the first press always counts.
    private float sincePress = float.MaxValue;

    /// <summary>Petals shown on every press.</summary>
    public ParticleSystem? petalos;

    /// <summary>The boss's animator, which flinches on every press.</summary>
    public Animator? anim;

    protected override void Update()
    {
        if (!is_move)
            return;
        var dt = Time.DeltaTime;
        var t = Transform;
        if (sincePress < float.MaxValue)
            sincePress += dt;
        // A press made while the game is paused would hammer behind the pause panel: it waits for the game.
        if (Time.TimeScale > 0f && Pressed() && !Stumbled())
        {
            var audio = Audio_manager.instance;
            audio?.Play(19);
            audio?.Play(20);
            audio?.PlayWithRandomPitch(23);
            petalos?.Play();
            anim?.Play(OuchState, -1, 0f);
            t.Position -= new System.Numerics.Vector3(force_move * press_seconds, 0f, 0f);
        }
        t.Position += new System.Numerics.Vector3(force_move_enemy * dt, 0f, 0f);

        var x = t.Position.X;
        while (beats_reached < beats.Length && x < beats[beats_reached])
            onBeat.Invoke(beats_reached++);
        if (x < minx)
        {
            Debug.Log("gane");
            Audio_manager.instance?.Play(23);
            onWin.Invoke();
            is_move = false;
        }
        else if (x > maxx)
        {
            onLose.Invoke();
            Debug.Log("perdi");
            is_move = false;
        }
    }

    /// <summary>
    /// Whether this press came too soon after the last: then it is a stumble, knocked back and told to the
    /// scene, and pushes nothing. Either way it starts the wait for the next one.
    /// </summary>
    private bool Stumbled()
    {
        var rushed = rush_seconds > 0f && sincePress < rush_seconds;
        sincePress = 0f;
        if (!rushed)
            return false;
        Audio_manager.instance?.Play(14);
        Transform.Position += new System.Numerics.Vector3(stumble_knock, 0f, 0f);
        onStumble.Invoke(++stumbles);
        return true;
    }

    /// <summary>Whether confirm went down this frame; both controls at once count as one press.</summary>
    private bool Pressed()
    {
        var input = World!.Input;
        return input.GetButtonDown("AButton") || input.GetMouseButtonDown(0);
    }
}
