using Vantrel.Engine;

namespace Vantrel.Game.Menus;

/// <summary>The photo mode's sticker panel: one button per sticker, made from a template as the panel starts.</summary>
public sealed class StickerCollection : Behaviour
{
    public List<Sticker_Data> stickers = [];

    /// <summary>Template of a sticker button (carries a <see cref="BtnSticker"/>).</summary>
    public SceneObject? sticker_obj;

    /// <summary>The panel's layout container.</summary>
    public Transform? pivot;

    [NonSerialized] public readonly List<BtnSticker> buttons = [];

    protected override void Start()
    {
        if (sticker_obj is null)
            return;
        foreach (var data in stickers)
        {
            var copy = World!.Instantiate(sticker_obj, pivot ?? Transform);
            copy.Transform.LocalPosition = System.Numerics.Vector3.Zero;
            if (copy.GetComponent<BtnSticker>() is { } b)
            {
                b.SetData(data);
                buttons.Add(b);
            }
        }
    }
}
