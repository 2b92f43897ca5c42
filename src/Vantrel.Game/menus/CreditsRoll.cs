using System.Numerics;
using Vantrel.Engine;
using Vantrel.Engine.UI;

namespace Vantrel.Game.Menus;

/// <summary>The scrolling text of the credits: the animation drives <see cref="scroll"/>, this moves the column up by it.</summary>
public sealed class CreditsRoll : Behaviour
{
    /// <summary>Canvas units the column has risen.</summary>
    public float scroll;

    public RectTransform? column;

    /// <summary>Where the column's top starts (just below the screen).</summary>
    public float start_y;

    protected override void LateUpdate()
    {
        if (column is not null)
            column.anchoredPosition = new Vector2(column.anchoredPosition.X, start_y + scroll);
    }
}
