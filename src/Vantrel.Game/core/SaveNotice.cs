using Vantrel.Engine;
using Vantrel.Engine.Platform;
using Vantrel.Engine.UI;
using Vantrel.Game.Story;

namespace Vantrel.Game.Core;

/// <summary>
/// Tells the player about their files: a strip at the top of the screen for each notice the stores posted
/// (a save kept aside, a failed write), one after the other, each a few seconds in real time; and, while
/// nothing can be saved this run, a line at the foot of the menus saying so and why. Lives over every scene.
/// </summary>
public sealed class SaveNotice : Behaviour
{
    public ITextLabel? title;
    public ITextLabel? detail_heading;
    public ITextLabel? detail;
    public ITextLabel? outcome;
    public CanvasGroup? group;

    /// <summary>The foot line shown on the menus while progress cannot be saved.</summary>
    public ITextLabel? cannot_save;
    public CanvasGroup? cannot_save_group;

    /// <summary>The scenes that show <see cref="cannot_save"/> (the menus).</summary>
    public int[] menu_scenes = [];

    public float holdSeconds = 7f;
    public float fadeSeconds = 0.3f;

    [NonSerialized] private StorageNotice? showing;
    [NonSerialized] private float elapsed;

    /// <summary>The notice on screen, if any.</summary>
    public StorageNotice? Showing => showing;

    protected override void Awake()
    {
        // One strip for the run: scene 0 entered again brings a second that steps aside.
        var world = World!;
        if (world.FindObjectsOfType<SaveNotice>().Any(n => n != this && n.IsAlive))
        {
            world.Destroy(SceneObject);
            return;
        }
        world.KeepAlive(SceneObject.Transform.Root.SceneObject);
        SetAlpha(group, 0f);
        SetAlpha(cannot_save_group, 0f);
    }

    protected override void Update()
    {
        var world = World!;
        var notices = world.Services.Notices;
        if (showing is null && notices.TryTake(out var next))
            Show(next);
        if (showing is not null)
        {
            elapsed += Time.UnscaledDeltaTime;
            var total = holdSeconds + fadeSeconds * 2;
            if (elapsed >= total)
            {
                showing = null;
                SetAlpha(group, 0f);
            }
            else
            {
                var a = elapsed < fadeSeconds ? elapsed / fadeSeconds : elapsed > total - fadeSeconds ? (total - elapsed) / fadeSeconds : 1f;
                SetAlpha(group, Math.Clamp(a, 0f, 1f));
            }
        }
        var blocked = notices.CannotSave;
        var onMenu = blocked is not null && Array.IndexOf(menu_scenes, world.ActiveSceneIndex) >= 0;
        if (onMenu && cannot_save is not null)
            cannot_save.text = Line(SaveNoticeText.CannotSave) + " (" + blocked + ")\n" + Line(SaveNoticeText.LastsUntilClosed);
        SetAlpha(cannot_save_group, onMenu ? 1f : 0f);
    }

    private void Show(StorageNotice notice)
    {
        showing = notice;
        elapsed = 0f;
        var (heading, copy, end) = notice.Kind switch
        {
            StorageNoticeKind.SaveUnreadable => (SaveNoticeText.SaveUnreadable, true, SaveNoticeText.NewGameStarted),
            StorageNoticeKind.CloudUnreadable => (SaveNoticeText.CloudUnreadable, true, SaveNoticeText.LocalProgressUnchanged),
            StorageNoticeKind.SecureStoreUnreadable => (SaveNoticeText.SecureStoreUnreadable, true, SaveNoticeText.StartsEmpty),
            StorageNoticeKind.SaveFailed => (SaveNoticeText.SaveFailed, false, SaveNoticeText.LastSaveKept),
            _ => (SaveNoticeText.CannotSave, false, SaveNoticeText.LastsUntilClosed),
        };
        Debug.Log($"notice shown: {notice.Kind} ({notice.Detail})");
        if (title is not null)
            title.text = Line(heading);
        if (detail_heading is not null)
            detail_heading.text = copy ? Line(SaveNoticeText.CopyKeptAt) : "";
        if (detail is not null)
            detail.text = notice.Detail;
        if (outcome is not null)
            outcome.text = Line(end);
        SetAlpha(group, 0f);
    }

    private static string Line(int index) => Game_Manager.instance?.dialogues?.GetDialogues2(index) ?? "";

    private static void SetAlpha(CanvasGroup? g, float alpha)
    {
        if (g is null)
            return;
        g.alpha = alpha;
        g.blocksRaycasts = false;
        g.interactable = false;
    }
}
