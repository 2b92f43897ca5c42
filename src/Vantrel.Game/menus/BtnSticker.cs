using Vantrel.Engine;
using Vantrel.Engine.UI;

namespace Vantrel.Game.Menus;

/// <summary>A button of the sticker panel: shows its sticker and asks the photo mode to place one.</summary>
public sealed class BtnSticker : Behaviour
{
    [NonSerialized] private Sticker_Data? data;

    public Image? icon;

    public Sticker_Data? Data => data;

    public void SetData(Sticker_Data d)
    {
        data = d;
        if (icon is not null)
            icon.sprite = d.img;
    }

    public void AddSticker()
    {
        if (data is not null)
            UI_PhotoMode.instance?.AddSticker(data);
    }
}
