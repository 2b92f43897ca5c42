using Vantrel.Engine;
using Vantrel.Engine.Animation;
using Vantrel.Engine.Rendering;
using Vantrel.Engine.UI;

namespace Vantrel.Game.Menus;

/// <summary>
/// The credits: the roll is one animation, and the animation's cues change the character picture and its
/// background. Holding the mouse button, a touch or "AButton" runs it fifteen times faster.
/// </summary>
public sealed class Credits : Behaviour
{
    public const float FastSpeed = 15f;

    public Image? fondo;
    public SceneObject[] credits_char = [];
    public Sprite?[] credits_bc = [];
    [NonSerialized] private SceneObject? last_img;
    public int counter;
    public Animator? anim;

    /// <summary>Runs when the roll has ended (the animation's last cue).</summary>
    public EventHook onEnd = new();

    public SceneObject? Shown => last_img;

    public void CallChar(int index)
    {
        last_img?.SetActive(false);
        var picture = credits_char[index];
        picture.SetActive(true);
        if (fondo is not null)
            fondo.sprite = credits_bc[index];
        last_img = picture;
    }

    public void CallChar_()
    {
        CallChar(counter);
        counter++;
    }

    public void Finish() => onEnd.Invoke();

    protected override void Update()
    {
        if (anim is null)
            return;
        var input = World!.Input;
        anim.speed = input.GetMouseButton(0) || input.TouchCount > 0 || input.GetButton("AButton") ? FastSpeed : 1f;
    }
}
