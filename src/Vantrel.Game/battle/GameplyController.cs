using Vantrel.Engine;
using Vantrel.Engine.Animation;
using Vantrel.Engine.UI;
using Vantrel.Game.Core;
using Vantrel.Game.Menus;
using Vantrel.Game.Presentation;

namespace Vantrel.Game.Battle;

/// <summary>
/// Tavione's fear meter in a battle scene. Hits raise <see cref="miedo"/>; the breath bar refills over time
/// and, once full, a breath (the button, or "RB") lowers fear and empties it. Fear at 100 or more loses the
/// scene; with <see cref="minigame_end_with_zero_fear"/>, fear at 0 or less wins it. It also owns the pause
/// toggle ("Start") and shows one of three pictures of Tavione for the level of fear.
/// </summary>
public sealed class GameplyController : Behaviour
{
    public PlayerController? tavione;
    public Slider? barra_respiracion;
    public Slider? barra_de_miedo;
    public Button? respirar_btn;
    public float respiracion;
    public float miedo = 50f;
    public float speed_respiracion = 2f;
    public bool puede_respirar;
    public float recover_point = 10f;
    public bool juego_terminado;
    public EventHook ganaste_evento = new();
    public EventHook perdiste_evento = new();

    /// <summary>Tavione for high, middle and low fear.</summary>
    public SceneObject[] tavione_steps = [];

    public Animator? tavione_group;
    public bool minigame_end_with_zero_fear = true;
    public bool use_dificult;
    public int[] speed_respiracion_dif = [];
    public int[] recover_points_dif = [];
    public SceneObject? pause_menu;

    /// <summary>Shown for <see cref="not_ready_seconds"/> when a breath is asked for before the bar is full.</summary>
    public SceneObject? breath_not_ready;

    public float not_ready_seconds = 1.6f;

    [NonSerialized] private float notReadyLeft;

    // "RB" is seen per frame and the check runs per fixed step: a press in a frame without a step would be
    // lost, so Update keeps it for the next step. A press counts once, whichever of the two sees it first.
    [NonSerialized] private bool breathPressed;
    [NonSerialized] private long breathFrame = -1;

    protected override void Start()
    {
        Time.TimeScale = Accessibility.TimeScale;
        // The assist's look (hit area, high-contrast bullets, the assist line) rides with every battle.
        if (SceneObject.GetComponent<BattleAssistOverlay>() is null)
            SceneObject.AddComponent<BattleAssistOverlay>(o => o.controller = this);
        if (use_dificult && Game_Manager.instance is { } gm && gm.eventos_int.Count > IntIndex.Difficulty)
        {
            var d = gm.eventos_int[IntIndex.Difficulty].value;
            if (d is 0 or 1)
            {
                if (d < recover_points_dif.Length)
                    recover_point = recover_points_dif[d];
                if (d < speed_respiracion_dif.Length)
                    speed_respiracion = speed_respiracion_dif[d];
            }
        }
        UpdateValues();
    }

    protected override void Update()
    {
        // The game-speed assist holds while the battle runs; pauses (0) and their ends are left to their owners.
        if (Time.TimeScale > 0 && !juego_terminado && Time.TimeScale != Accessibility.TimeScale)
            Time.TimeScale = Accessibility.TimeScale;
        if (notReadyLeft > 0)
        {
            notReadyLeft -= Time.DeltaTime;
            if (notReadyLeft <= 0)
                breath_not_ready?.SetActive(false);
        }
        var input = World!.Input;
        if (input.GetButtonDown("Start"))
            Pause();
        var frame = World.Clock.FrameCount;
        if (input.GetButtonDown("RB") && breathFrame != frame && Time.TimeScale > 0)
        {
            breathPressed = true;
            breathFrame = frame;
        }
    }

    protected override void FixedUpdate()
    {
        var rb = breathPressed;
        breathPressed = false;
        var frame = World!.Clock.FrameCount;
        if (World.Input.GetButtonDown("RB") && breathFrame != frame)
        {
            rb = true;
            breathFrame = frame;
        }
        if (juego_terminado)
            return;
        if (!puede_respirar)
        {
            respiracion += Time.FixedDeltaTime * speed_respiracion;
            if (respiracion >= 100f)
                puede_respirar = true;
            UpdateValues();
        }
        if (Accessibility.AutoBreathe && puede_respirar)
            rb = true;
        if (rb && respirar_btn is not null && respirar_btn.SceneObject.ActiveInHierarchy && puede_respirar)
            respirar_btn.onClick.Invoke();
        else if (rb)
            BreathNotReady();

        if (miedo <= 0f)
        {
            if (!minigame_end_with_zero_fear)
                return;
            Debug.Log("ganaste");
            respiracion = 0f;
            UpdateValues();
            juego_terminado = true;
            ganaste_evento.Invoke();
        }
        else if (miedo >= 100f)
        {
            Debug.Log("perdiste");
            juego_terminado = true;
            perdiste_evento.Invoke();
        }
    }

    protected override void OnDestroy()
    {
        // The next scene (a story, a menu) runs at normal speed whatever the assist said here.
        if (Time.TimeScale > 0)
            Time.TimeScale = 1f;
    }

    /// <summary>Redraws both bars, lets the breathe button be pressed exactly when breath is full, and picks Tavione's picture.</summary>
    public void UpdateValues()
    {
        if (barra_respiracion is not null)
            barra_respiracion.value = respiracion;
        if (barra_de_miedo is not null)
            barra_de_miedo.value = miedo;
        if (respirar_btn is not null)
            respirar_btn.interactable = puede_respirar;
        SetTavioneMiedo();
    }

    /// <summary>Exactly one picture shows: high fear above 75, middle above 45, low otherwise.</summary>
    public void SetTavioneMiedo()
    {
        foreach (var o in tavione_steps)
            o?.SetActive(false);
        var i = miedo > 75f ? 0 : miedo > 45f ? 1 : 2;
        if (i < tavione_steps.Length && tavione_steps[i] is { } shown)
            shown.SetActive(true);
    }

    /// <summary>One breath: the bar empties, fear falls by <see cref="recover_point"/>.</summary>
    public void Respirar()
    {
        respiracion = 0f;
        puede_respirar = false;
        miedo -= recover_point;
        tavione_group?.Play("taviones_anim_breath");
        Audio_manager.instance?.Play(11);
        UpdateValues();
    }

    /// <summary>
    /// A breath asked for too early: without a word the press seems lost, so the bar's note shows for a moment
    /// (and stays up while the player keeps asking).
    /// </summary>
    public void BreathNotReady()
    {
        if (juego_terminado || puede_respirar)
            return;
        notReadyLeft = not_ready_seconds;
        breath_not_ready?.SetActive(true);
    }

    /// <summary>The battle has ended (won or lost): nothing more is fired or taken.</summary>
    public bool Ended => juego_terminado;

    /// <summary>Toggles the pause: a time scale of exactly 1 becomes 0, anything else 1; the panel shows while paused.</summary>
    public void Pause()
    {
        Time.TimeScale = Time.TimeScale == 1f ? 0f : 1f;
        pause_menu?.SetActive(Time.TimeScale == 0f);
    }

    public void SetTimeNormal() => Time.TimeScale = 1f;
}
