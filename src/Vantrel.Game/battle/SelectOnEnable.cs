using Vantrel.Engine;
using Vantrel.Engine.UI;

namespace Vantrel.Game.Battle;

/// <summary>Selects a control when its panel appears, so a keyboard or a pad can use the panel at once.</summary>
public sealed class SelectOnEnable : Behaviour
{
    public Selectable? first;

    protected override void OnEnable()
    {
        if (first is not null && EventSystem.current is { } es)
            es.SetSelectedGameObject(first.SceneObject);
    }
}
