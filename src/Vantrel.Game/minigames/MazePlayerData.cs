using Vantrel.Engine;
using Vantrel.Engine.Animation;
using Vantrel.Engine.UI;
using Vantrel.Game.Core;
using Vantrel.Game.Presentation;

namespace Vantrel.Game.Minigames;

/// <summary>
/// The maze's fear bar. Fear rises by one point a second of play and by every hit; when it reaches the top the
/// run is lost. Easier settings get a taller bar (200 more points on easy, 100 on normal).
/// </summary>
public sealed class MazePlayerData : Behaviour
{
    private static readonly PerWorld<MazePlayerData> Live = new();

    public static MazePlayerData? instance => Live.Get();

    public Animator? camera_anim;
    public float fear_pts;
    public float max_pts = 60f;
    public Slider? sld;
    public EventHook getDamageEvents = new();
    public EventHook gameOver = new();

    protected override void Awake()
    {
        if (instance is { } first && first != this)
        {
            Objects.Destroy(SceneObject);
            return;
        }
        Live.Set(this);
    }

    protected override void Start()
    {
        max_pts += DifficultyBonus(Game_Manager.instance?.eventos_int[IntIndex.Difficulty].value ?? 0);
        if (sld is not null)
        {
            sld.maxValue = max_pts;
            sld.value = fear_pts;
        }
    }

    /// <summary>The extra room on the bar for a difficulty: easy (-1) 200, normal (0) 100, hard 0.</summary>
    public static float DifficultyBonus(int difficulty) => difficulty switch
    {
        -1 => 200f,
        0 => 100f,
        _ => 0f,
    };

    protected override void Update()
    {
        fear_pts += Time.DeltaTime;
        Show();
        if (fear_pts >= max_pts)
            gameOver.Invoke();
    }

    /// <summary>A hit of <paramref name="d"/> fear points: the camera flinches and two stings play.</summary>
    public void GetDamage(float d)
    {
        fear_pts += d;
        Show();
        getDamageEvents.Invoke();
        Audio_manager.instance?.Play(MazeSounds.Sting);
        Audio_manager.instance?.Play(MazeSounds.Thud);
        if (camera_anim is { } anim)
            anim.Play(anim.GetCurrentAnimatorStateInfo(0).Name);
        if (fear_pts >= max_pts)
            gameOver.Invoke();
    }

    /// <summary>How full the bar is, 0 to 1.</summary>
    public float Fraction => max_pts <= 0 ? 1f : Math.Clamp(fear_pts / max_pts, 0f, 1f);

    private void Show()
    {
        if (sld is not null)
            sld.value = fear_pts;
    }
}
