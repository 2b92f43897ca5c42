using Vantrel.Engine;
using Vantrel.Engine.UI;

namespace Vantrel.Game.Costumes;

/// <summary>
/// Tab (the "Select" button, also the pad's select) moves the focus to the next control of <see cref="order"/>,
/// back to the first after the last, skipping controls that are hidden; with nothing focused it takes the first.
/// </summary>
public sealed class FocusCycle : Behaviour
{
    public string button = "Select";

    public List<Selectable> order = [];

    protected override void Update()
    {
        if (order.Count == 0 || !Input.GetButtonDown(button) || EventSystem.current is not { } events)
            return;
        var now = events.currentSelectedGameObject;
        var at = order.FindIndex(s => s.SceneObject == now);
        for (var k = 1; k <= order.Count; k++)
        {
            var next = order[(at + k + order.Count) % order.Count];
            if (next.IsActiveAndEnabled)
            {
                events.SetSelectedGameObject(next.SceneObject);
                return;
            }
        }
    }
}
