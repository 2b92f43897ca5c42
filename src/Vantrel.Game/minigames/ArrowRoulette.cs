using System.Collections;
using System.Numerics;
using Vantrel.Engine;
using Vantrel.Engine.Rendering;
using Vantrel.Engine.UI;
using Vantrel.Game.Battle;
using Vantrel.Game.Menus;
using Vantrel.Game.Presentation;

namespace Vantrel.Game.Minigames;

/// <summary>
/// The arrow roulette: its arrows light one at a time in random order, never the same one twice running, with
/// a tick for each step; after <see cref="iterations_num"/> + 1 steps it stops on the correct arrow, which stays
/// lit for one step, and <see cref="onEndIterations"/> tells the scene the spin is over. Pressing the correct
/// arrow fires <see cref="onCorrect"/>, any other <see cref="onIncorrect"/>, during the spin or after it.
/// </summary>
public sealed class ArrowRoulette : Behaviour
{
    /// <summary>The effect played at every step of the spin.</summary>
    public const int TickEffect = 12;

    public static readonly Color Lit = new(1f, 0f, 0f, 1f);
    public static readonly Color Unlit = new(1f, 1f, 1f, 1f);

    /// <summary>The arrows that light up during the spin (at least two).</summary>
    public BTN[] flechas_posibles = [];

    /// <summary>The correct arrow, where the spin stops.</summary>
    public BTN? current_btn;

    /// <summary>Seconds of real time each arrow stays lit.</summary>
    public float speed_iteration = 0.15f;

    /// <summary>Random steps of the spin, minus one.</summary>
    public int iterations_num = 10;

    public EventHook onCorrect = new();
    public EventHook onIncorrect = new();
    public EventHook onEndIterations = new();

    [NonSerialized] private bool spinning;
    [NonSerialized] private readonly List<int> order = [];

    /// <summary>The arrows lit so far, by their place in <see cref="flechas_posibles"/> (-1 for the correct one).</summary>
    public IReadOnlyList<int> Order => order;

    public bool Spinning => spinning;

    protected override void Start()
    {
        // The hooks are shared, not copied: wiring added to onIncorrect later reaches every wrong arrow. The
        // correct arrow is wired last, so it is correct even when it is also one of the lit arrows.
        foreach (var arrow in flechas_posibles)
            if (arrow.Alive())
                arrow.action = onIncorrect;
        if (current_btn.Alive())
            current_btn!.action = onCorrect;
        if (flechas_posibles.Length < 2)
        {
            // One arrow could never light twice apart; the spin would draw for ever.
            Debug.Log("ArrowRoulette needs at least two arrows");
            return;
        }
        StartCoroutine(Iterate());
    }

    /// <summary>The spin, in real time: it runs on during a pause.</summary>
    public IEnumerator Iterate()
    {
        spinning = true;
        var rng = BattleRandom.For(World!);
        var count = 0;
        var last = 0;
        while (count <= iterations_num)
        {
            int i;
            do
                i = rng.Next(flechas_posibles.Length);
            while (i == last);
            last = i;
            order.Add(i);
            var arrow = flechas_posibles[i];
            SetLight(arrow, true);
            Audio_manager.instance?.PlayWithRandomPitchNoWait(TickEffect);
            yield return new WaitForSecondsRealtime(speed_iteration);
            SetLight(arrow, false);
            count++;
        }
        order.Add(-1);
        SetLight(current_btn, true);
        yield return new WaitForSecondsRealtime(speed_iteration);
        SetLight(current_btn, false);
        spinning = false;
        onEndIterations.Invoke();
        yield return null;
    }

    /// <summary>Turns <paramref name="obj"/> a little over half a turn, quickly.</summary>
    public void Rotate(SceneObject obj) => StartCoroutine(RotateC(obj));

    /// <summary>190 degrees about the object's own forward axis, 10 at each physics step.</summary>
    public static IEnumerator RotateC(SceneObject obj)
    {
        for (var i = 0; i < 19; i++)
        {
            if (obj.IsDestroyed)
                yield break;
            var t = obj.Transform;
            t.LocalRotation *= Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 10f * MathF.PI / 180f);
            yield return WaitForFixedUpdate.Instance;
        }
        yield return null;
    }

    /// <summary>An arrow's light is the colour of its first child's picture: red lit, white otherwise.</summary>
    public static void SetLight(BTN? arrow, bool lit)
    {
        if (!arrow.Alive() || arrow!.Transform.ChildCount == 0)
            return;
        var child = arrow.Transform.GetChild(0).SceneObject;
        var colour = lit ? Lit : Unlit;
        if (child.GetComponent<SpriteRenderer>() is { } sprite)
            sprite.color = colour;
        if (child.GetComponent<Image>() is { } image)
            image.color = colour;
    }

    /// <summary>Whether an arrow is lit now.</summary>
    public static bool IsLit(BTN arrow)
    {
        if (arrow.Transform.ChildCount == 0)
            return false;
        var child = arrow.Transform.GetChild(0).SceneObject;
        return child.GetComponent<SpriteRenderer>()?.color == Lit || child.GetComponent<Image>()?.color == Lit;
    }
}
