using Vantrel.Engine;
using Vantrel.Engine.UI;
using Vantrel.Game.Core;

namespace Vantrel.Game.Costumes;

/// <summary>
/// One slot of the skin menu: shows a skin's picture and either lets the player equip it or, while it is
/// locked, tints the picture and tells how to unlock it.
/// </summary>
public sealed class SkinSelectorButton : Behaviour
{
    public Image? icon;
    public Button? equip_btn;
    public SO_PlayerSkin? mySkin;
    public Text? info_skin;

    /// <summary>The colour a locked skin's icon is tinted with.</summary>
    public Color color_block = new(0.15f, 0.12f, 0.2f, 0.85f);

    /// <summary>Shown in place of the equip button's caption while the skin is locked (a padlock); optional.</summary>
    public SceneObject? locked_mark;

    /// <summary>Shows <paramref name="skin"/> and applies its availability.</summary>
    public void SetSkin(SO_PlayerSkin skin)
    {
        mySkin = skin;
        if (icon is not null)
            icon.sprite = skin.image_;
        if (skin.enabled_from_start)
            return;

        var gm = Game_Manager.instance;
        var unlocked = gm is not null && skin.unlock_index_event >= 0 && skin.unlock_index_event < gm.eventos.Count
            && gm.eventos[skin.unlock_index_event].done;
        Debug.Log("can set skin button");
        Debug.Log(unlocked ? "True" : "False");
        if (unlocked)
        {
            if (info_skin is not null)
                info_skin.text = Line(Story.TextIndex.SkinUnlocked);
            return;
        }

        Debug.Log("set skin button");
        if (equip_btn is not null)
        {
            equip_btn.interactable = false;
            if (equip_btn.GetComponent<Image>() is { } own)
                own.Enabled = false;
            if (locked_mark is not null)
            {
                // The caption would still read "Equip" on a button that does nothing; the padlock says why.
                foreach (var child in equip_btn.SceneObject.Children)
                    child.SetActive(false);
                locked_mark.SetActive(true);
            }
        }
        if (icon is not null)
            icon.color = color_block;
        if (info_skin is not null)
            info_skin.text = Line(skin.index_text_condition);
    }

    /// <summary>Stores this skin as the equipped one and shows it on the menu at once.</summary>
    public void EquipSkin()
    {
        // The button is the only caller and a locked one is not interactable; checking here as well keeps a
        // hook or a key from equipping a skin the player has not unlocked.
        if (mySkin is null || Game_Manager.instance is not { } gm || !IsAvailable(mySkin, gm))
            return;
        gm.eventos_int[IntIndex.Skin].value = mySkin.index;
        PowerMenuController.instance?.UpdateSkinFlower();
    }

    /// <summary>Whether the skin may be worn now: available from the start or its flag is set.</summary>
    public static bool IsAvailable(SO_PlayerSkin skin, Game_Manager gm) =>
        skin.enabled_from_start
        || (skin.unlock_index_event >= 0 && skin.unlock_index_event < gm.eventos.Count && gm.eventos[skin.unlock_index_event].done);

    private static string Line(int index) => Game_Manager.instance?.dialogues?.GetDialogues2(index) ?? "";
}
