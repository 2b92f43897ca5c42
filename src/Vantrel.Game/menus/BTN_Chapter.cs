using Vantrel.Engine;

namespace Vantrel.Game.Menus;

/// <summary>A chapter of the chapter select: selecting it shows its panel of episode buttons and its highlight.</summary>
public sealed class BTN_Chapter : Behaviour
{
    /// <summary>The chapter's panel of episode buttons.</summary>
    public SceneObject? group;

    /// <summary>The highlight shown on the selected chapter.</summary>
    public SceneObject? selected_mark;

    public void Select(bool a)
    {
        group?.SetActive(a);
        selected_mark?.SetActive(a);
    }
}
