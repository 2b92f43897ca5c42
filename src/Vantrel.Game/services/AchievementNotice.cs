using System.Numerics;
using Vantrel.Engine;
using Vantrel.Engine.UI;
using Vantrel.Game.Core;
using Vantrel.Game.Story;

namespace Vantrel.Game.Services;

/// <summary>
/// The short "achievement unlocked" notice: a paper strip that slides in at the top of the screen with the
/// achievement's name, stays a moment and fades away. Several unlocks at once queue up and show one after
/// the other. It counts real time, so it also plays out while the game is paused. It lives on the
/// game-service manager's object, over every scene.
/// </summary>
public sealed class AchievementNotice : Behaviour
{
    /// <summary>Text index (D2) of the heading, "Achievement unlocked".</summary>
    public int title_text = TextIndex.AchievementUnlocked;

    public ITextLabel? title;
    public ITextLabel? achievement_name;

    /// <summary>Fades the notice; its alpha is driven here.</summary>
    public CanvasGroup? group;

    /// <summary>The strip that slides; moved from <see cref="hiddenOffset"/> to its authored place.</summary>
    public RectTransform? strip;

    public float slideSeconds = 0.35f;
    public float holdSeconds = 2.6f;
    public Vector2 hiddenOffset = new(0, 140);

    [NonSerialized] private readonly Queue<Logro> waiting = new();
    [NonSerialized] private Logro? showing;
    [NonSerialized] private float elapsed;
    [NonSerialized] private Vector2 restPosition;
    [NonSerialized] private bool restKnown;

    /// <summary>The achievement being shown, if any.</summary>
    public Logro? Showing => showing;

    public int Waiting => waiting.Count;

    protected override void Awake() => Hide();

    /// <summary>Queues the notice for an achievement.</summary>
    public void Show(Logro logro)
    {
        waiting.Enqueue(logro);
        if (showing is null)
            Next();
    }

    protected override void Update()
    {
        if (showing is null)
            return;
        elapsed += Time.UnscaledDeltaTime;
        var total = slideSeconds * 2 + holdSeconds;
        if (elapsed >= total)
        {
            showing = null;
            Next();
            return;
        }
        var t = elapsed < slideSeconds ? elapsed / slideSeconds
            : elapsed > slideSeconds + holdSeconds ? (total - elapsed) / slideSeconds
            : 1f;
        t = Math.Clamp(t, 0f, 1f);
        var eased = t * t * (3f - 2f * t);
        if (group is not null)
            group.alpha = eased;
        if (strip is not null && restKnown)
            strip.anchoredPosition = restPosition + hiddenOffset * (1f - eased);
    }

    private void Next()
    {
        if (!waiting.TryDequeue(out var next))
        {
            Hide();
            return;
        }
        showing = next;
        elapsed = 0f;
        var tables = Game_Manager.instance?.dialogues;
        if (title is not null)
            title.text = tables?.GetDialogues2(title_text) ?? "";
        if (achievement_name is not null)
            achievement_name.text = tables?.GetDialogues2(next.name_text) ?? next.nombre;
        if (strip is not null && !restKnown)
        {
            restPosition = strip.anchoredPosition;
            restKnown = true;
        }
        if (group is not null)
            group.alpha = 0f;
    }

    private void Hide()
    {
        if (group is not null)
        {
            group.alpha = 0f;
            group.blocksRaycasts = false;
            group.interactable = false;
        }
    }
}
