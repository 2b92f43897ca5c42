using Vantrel.Engine;
using Vantrel.Engine.UI;

namespace Vantrel.Game.Battle;

/// <summary>
/// On the breathe button: a click while the button is greyed out (the bar not full) still reaches this, so
/// the player is told why nothing happened instead of wondering whether the click was missed.
/// </summary>
public sealed class BreatheClick : Behaviour, IPointerClickHandler
{
    public GameplyController? controller;

    public void OnPointerClick(PointerEventData eventData)
    {
        if (controller is { puede_respirar: false } c)
            c.BreathNotReady();
    }
}
