using Vantrel.Engine;
using Vantrel.Game.Core;

namespace Vantrel.Game.Menus;

/// <summary>An episode button, present only once the story has set its unlock flag (checked when the screen opens).</summary>
public sealed class EpisodeBTN : Behaviour
{
    /// <summary>The bool flag that unlocks this episode.</summary>
    public int index_event;

    protected override void Awake()
    {
        if (Game_Manager.instance is not { } gm || !gm.eventos[index_event].done)
            SceneObject.SetActive(false);
    }
}
