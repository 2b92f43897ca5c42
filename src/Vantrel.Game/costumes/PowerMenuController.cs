using System.Runtime.CompilerServices;
using Vantrel.Engine;
using Vantrel.Engine.UI;
using Vantrel.Game.Core;

namespace Vantrel.Game.Costumes;

/// <summary>
/// The skin menu (the power menu): one button per skin of the manager's menu list, and the picture of the
/// equipped skin. The buttons are set up once, when the menu starts.
/// </summary>
public sealed class PowerMenuController : Behaviour
{
    private static readonly ConditionalWeakTable<World, PowerMenuController> Live = [];

    /// <summary>The menu created last in the running world.</summary>
    public static PowerMenuController? instance =>
        World.CurrentOrNull is { } w && Live.TryGetValue(w, out var m) && m.IsAlive ? m : null;

    /// <summary>At least as many as there are skins; the ones beyond stay hidden.</summary>
    public List<SkinSelectorButton> skin_buttons = [];

    /// <summary>Shows the equipped skin.</summary>
    public Image? flower_icon;

    protected override void Awake() => Live.AddOrUpdate(World!, this);

    protected override void Start()
    {
        foreach (var b in skin_buttons)
            b.SceneObject.SetActive(false);
        if (Game_Manager.instance is { } gm)
        {
            // More skins than buttons would have no slot to go to: those are left out rather than failing.
            var n = Math.Min(gm.skins.Count, skin_buttons.Count);
            if (n < gm.skins.Count)
                Debug.Log($"The skin menu has {skin_buttons.Count} buttons for {gm.skins.Count} skins.");
            for (var i = 0; i < n; i++)
            {
                skin_buttons[i].SceneObject.SetActive(true);
                skin_buttons[i].SetSkin(gm.skins[i]);
            }
        }
        UpdateSkinFlower();
    }

    /// <summary>The current-skin icon shows the picture of the equipped skin.</summary>
    public void UpdateSkinFlower()
    {
        if (flower_icon is null || Game_Manager.instance is not { } gm || gm.Equipped() is not { } skin)
            return;
        flower_icon.sprite = skin.image_;
    }

    protected override void OnDestroy()
    {
        if (World is { } w && Live.TryGetValue(w, out var m) && m == this)
            Live.Remove(w);
    }
}
