using Vantrel.Engine;
using Vantrel.Engine.Rendering;
using Vantrel.Engine.UI;
using Vantrel.Game.Core;
using Vantrel.Game.Story;

namespace Vantrel.Game.Menus;

/// <summary>
/// The gallery: five slots over the pictures, the middle one in focus with its credit line, stepped with
/// the arrows, the horizontal axis (keys, stick, cross) or the mouse; "BButton" leaves. Each opening starts
/// at a random picture. A picture the story has not unlocked yet shows the lock, and the credit line says
/// what unlocks it.
/// </summary>
public sealed class Gallery : Behaviour
{
    /// <summary>The slots, left to right; slot 2 is in focus.</summary>
    public Image?[] fanarts = new Image?[5];

    public FanArt[] artes = [];

    public ITextLabel? autor_text;

    public Button? back_;

    /// <summary>Shown in a slot whose picture is still locked.</summary>
    public Sprite? locked_image;

    [NonSerialized] public int cont;
    [NonSerialized] private float cont_move;

    public float ContMove => cont_move;

    protected override void Start()
    {
        cont = artes.Length == 0 ? 0 : System.Random.Shared.Next(artes.Length);
        Draw();
    }

    public void RightFanArt()
    {
        if (artes.Length == 0)
            return;
        cont = GetFanartIndex(cont);
        Draw();
    }

    public void LeftFanArt()
    {
        if (artes.Length == 0)
            return;
        cont = cont == 0 ? artes.Length - 1 : cont - 1;
        Draw();
    }

    public int GetFanartIndex(int index) => index + 1 >= artes.Length ? 0 : index + 1;

    /// <summary>The picture index shown in slot <paramref name="slot"/>.</summary>
    public int IndexInSlot(int slot) => artes.Length == 0 ? -1 : (cont + slot) % artes.Length;

    public bool Unlocked(FanArt art) =>
        art.unlock_flag < 0 || Game_Manager.instance is not { } gm || art.unlock_flag >= gm.eventos.Count || gm.eventos[art.unlock_flag].done;

    public void Draw()
    {
        if (artes.Length == 0)
            return;
        for (var k = 0; k < fanarts.Length; k++)
        {
            if (fanarts[k] is not { } slot)
                continue;
            var art = artes[IndexInSlot(k)];
            slot.sprite = Unlocked(art) ? art.image : locked_image;
        }
        if (autor_text is not null)
            autor_text.text = CreditLine(artes[IndexInSlot(2)]);
    }

    /// <summary>"By" and the author, or, for a locked picture, what unlocks it.</summary>
    public string CreditLine(FanArt art)
    {
        var tables = Game_Manager.instance?.dialogues;
        if (!Unlocked(art))
            return tables?.GetDialogues2(art.unlock_hint) ?? "";
        return (tables?.GetDialogues2(ExtrasText.By) ?? "By") + " " + art.autor;
    }

    protected override void Update()
    {
        var input = World!.Input;
        // Raw, so letting go stops the stepping at once instead of a smoothed axis stepping on as it falls.
        var h = input.GetAxisRaw("Horizontal");
        if (h != 0)
        {
            if (cont_move >= 0.1f)
            {
                if (h > 0)
                    RightFanArt();
                else
                    LeftFanArt();
                cont_move = 0;
            }
            else
                cont_move += World.Clock.DeltaTime;
        }
        if (input.GetButtonDown("BButton") && back_ is { } b && b.IsInteractable())
            b.onClick.Invoke();
    }
}
