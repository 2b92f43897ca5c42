using Vantrel.Engine;
using Vantrel.Game.Core;

namespace Vantrel.Game.Menus;

/// <summary>A mark shown exactly when its bool flag is set (read when the screen is made), such as a chapter's done seal.</summary>
public sealed class FlagMark : Behaviour
{
    public int flag = -1;

    protected override void Awake() =>
        SceneObject.SetActive(Game_Manager.instance is { } gm && (uint)flag < (uint)gm.eventos.Count && gm.eventos[flag].done);
}
