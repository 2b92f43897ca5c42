using Vantrel.Engine;
using Vantrel.Engine.Rendering;
using Vantrel.Engine.UI;

namespace Vantrel.Game.Costumes;

/// <summary>
/// One clothing part of the dress-up game: its options, the one chosen, the figure's piece that shows it,
/// the two arrows that step through the options and the marker that tells after a check whether it fitted.
/// </summary>
public sealed class ClotheSelector : Behaviour
{
    /// <summary>Effect played by each step of the arrows.</summary>
    public const int ArrowSound = 1;

    /// <summary>The part as worn by the figure (used when <see cref="use_sprites"/> is set).</summary>
    public Image? reference_part;

    /// <summary>The selector's own picture of the current option.</summary>
    public Image? my_part;

    /// <summary>One picture per option; its length is the number of options.</summary>
    public List<Sprite> images = [];

    /// <summary>One object per option, shown on the figure when <see cref="use_sprites"/> is clear.</summary>
    public List<SceneObject> objs = [];

    /// <summary>The chosen option (authored start value).</summary>
    public int current_val;

    public bool use_sprites;

    public Button? up;

    public Button? down;

    /// <summary>The part's result marker.</summary>
    public Image? flower;

    /// <summary>Marker colour for a part that fits the theme.</summary>
    public Color correct = Color.FromBytes(0x7c, 0xd0, 0x8a);

    protected override void Awake() => SetSprite();

    public void UpArrow()
    {
        if (images.Count == 0)
            return;
        current_val++;
        if (current_val >= images.Count)
            current_val = 0;
        SetSprite();
        Presentation.Audio_manager.instance?.Play(ArrowSound);
    }

    public void DownArrow()
    {
        if (images.Count == 0)
            return;
        current_val--;
        if (current_val < 0)
            current_val = images.Count - 1;
        SetSprite();
        Presentation.Audio_manager.instance?.Play(ArrowSound);
    }

    /// <summary>Shows option <see cref="current_val"/> on the figure and on the selector.</summary>
    public void SetSprite()
    {
        // An authored start value past the options would throw on every step; it starts at the first instead.
        if (current_val < 0 || current_val >= images.Count)
            current_val = 0;
        var picture = images.Count > 0 ? images[current_val] : null;
        if (use_sprites)
        {
            if (reference_part is not null)
                reference_part.sprite = picture;
        }
        else
        {
            foreach (var o in objs)
                o.SetActive(false);
            if (current_val < objs.Count)
                objs[current_val].SetActive(true);
        }
        if (my_part is not null)
            my_part.sprite = picture;
    }

    /// <summary>The arrows take clicks exactly while <paramref name="enabled"/> is true.</summary>
    public void EnableButtons(bool enabled)
    {
        if (up is not null)
            up.interactable = enabled;
        if (down is not null)
            down.interactable = enabled;
    }

    /// <summary>Whether the arrows take clicks now (keys and pads step the part only then too).</summary>
    public bool ButtonsEnabled => up is { interactable: true } || down is { interactable: true };

    public void SetCorrect() => Mark(correct);

    public void SetIncorrect() => Mark(Color.Black);

    public void SetNormal() => Mark(Color.White);

    private void Mark(Color c)
    {
        if (flower is not null)
            flower.color = c;
    }
}
