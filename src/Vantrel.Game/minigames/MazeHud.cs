using Vantrel.Engine;
using Vantrel.Engine.UI;
using Vantrel.Game.Core;

namespace Vantrel.Game.Minigames;

/// <summary>
/// The maze's small labels: keys taken out of five, plush toys found, and a banner that shows one line of
/// table D2 for a few seconds (a key, the gate, a toy). The game-over panel opens once and stops the clock.
/// </summary>
public sealed class MazeHud : Behaviour
{
    public const float BannerSeconds = 3.5f;

    public Text? keys;
    public Text? toys;
    public Text? banner;
    public SceneObject? lose_panel;

    /// <summary>Lines of table D2 for the banner: a key taken, the gate opening, a toy found.</summary>
    public int key_line = -1;

    public int gate_line = -1;
    public int toy_line = -1;

    [NonSerialized] private float bannerLeft;
    [NonSerialized] private int shownKeys = -1;
    [NonSerialized] private int shownToys = -1;

    public bool IsLost => lose_panel is { ActiveSelf: true };

    protected override void Start()
    {
        banner?.SceneObject.SetActive(false);
        Refresh();
    }

    protected override void Update()
    {
        Refresh();
        if (bannerLeft > 0f)
        {
            // Real time: the banner also fades while the game is stopped behind a panel.
            bannerLeft -= Time.UnscaledDeltaTime;
            if (bannerLeft <= 0f)
                banner?.SceneObject.SetActive(false);
        }
    }

    /// <summary>Shows line <paramref name="line"/> of table D2 in the banner.</summary>
    public void Show(int line)
    {
        if (banner is null)
            return;
        banner.text = Game_Manager.instance?.dialogues?.GetDialogues2(line) ?? "";
        banner.SceneObject.SetActive(true);
        bannerLeft = BannerSeconds;
    }

    /// <summary>Fear is full: the lose panel opens over a stopped maze.</summary>
    public void Lose()
    {
        if (IsLost || lose_panel is null)
            return;
        Time.TimeScale = 0f;
        lose_panel.SetActive(true);
    }

    private void ShowIfSet(int line)
    {
        if (line >= 0)
            Show(line);
    }

    private void Refresh()
    {
        var k = LaberintoFlower.instance?.key_cont ?? 0;
        if (k != shownKeys)
        {
            if (shownKeys >= 0 && k > shownKeys)
                ShowIfSet(k >= LaberintoFlower.KeysToOpen ? gate_line : key_line);
            shownKeys = k;
            if (keys is not null)
                keys.text = $"{Math.Min(k, LaberintoFlower.KeysToOpen)}/{LaberintoFlower.KeysToOpen}";
        }
        var manager = PlushieManager.instance;
        var t = manager?.Found ?? 0;
        if (t != shownToys)
        {
            if (shownToys >= 0 && t > shownToys)
                ShowIfSet(toy_line);
            shownToys = t;
            if (toys is not null)
                toys.text = $"{t}/{manager?.peluche.Length ?? 0}";
        }
    }
}
