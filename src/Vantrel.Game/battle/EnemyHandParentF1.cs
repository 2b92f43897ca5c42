using Vantrel.Engine;
using Vantrel.Engine.Animation;
using Vantrel.Engine.UI;
using Vantrel.Game.Core;
using Vantrel.Game.Presentation;

namespace Vantrel.Game.Battle;

/// <summary>
/// The shared health of a group of hands: every shot on any hand takes a point off one bar, and when it runs
/// out every hand dies together and <see cref="ondie"/> fires, once.
/// </summary>
public sealed class EnemyHandParentF1 : Behaviour
{
    public int life = 10;

    /// <summary>The hands, each carrying an <see cref="EnemyBase"/>.</summary>
    public SceneObject[] hands = [];

    /// <summary>Authored state names; no code reads them.</summary>
    public string[] animations = [];

    public bool vivo = true;
    public EventHook ondie = new();
    public Animator? anim;
    public Slider? lifebar;
    public bool use_dificult;

    /// <summary>Hit points: element 0 for easy and normal, element 1 for hard.</summary>
    public int[] life_dif = [];

    protected override void Awake()
    {
        if (use_dificult)
        {
            var hard = Game_Manager.instance is { } gm && gm.eventos_int.Count > IntIndex.Difficulty && gm.eventos_int[IntIndex.Difficulty].value == 1;
            var i = hard ? 1 : 0;
            if (i < life_dif.Length)
                life = life_dif[i];
        }
        anim = GetComponent<Animator>();
        if (lifebar is not null)
        {
            lifebar.maxValue = life;
            lifebar.value = life;
        }
    }

    /// <summary>One point off the shared bar; at 0 the whole group dies.</summary>
    public void GetDamage()
    {
        life -= 1;
        if (lifebar is not null)
            lifebar.value = life;
        if (life > 0 || !vivo)
            return;
        if (lifebar is not null)
            lifebar.value = 0;
        vivo = false;
        foreach (var h in hands)
            if (h is { IsDestroyed: false } && h.GetComponent<EnemyBase>() is { } e)
                e.OnDie();
        ondie.Invoke();
        Audio_manager.instance?.PlayWithRandomPitchNoWait(20);
    }
}
