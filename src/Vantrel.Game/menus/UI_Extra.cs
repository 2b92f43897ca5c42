using Vantrel.Engine;
using Vantrel.Engine.UI;
using Vantrel.Game.Core;

namespace Vantrel.Game.Menus;

/// <summary>The extras screen: its buttons work once the story has unlocked the extras (bool flag 153); until then a notice says so.</summary>
public sealed class UI_Extra : Behaviour
{
    public List<Button> extras = [];

    /// <summary>Tells the player what unlocks the extras.</summary>
    public SceneObject? requisito_photo_mode;

    /// <summary>Beside each extra, how it unlocks; shown while the extras are locked.</summary>
    public List<SceneObject> locked_hints = [];

    protected override void Start()
    {
        var unlocked = Game_Manager.instance is { } gm && gm.eventos[FlagIndex.ExtrasUnlocked].done;
        foreach (var b in extras)
            if (b is not null)
                b.interactable = unlocked;
        requisito_photo_mode?.SetActive(!unlocked);
        foreach (var h in locked_hints)
            h?.SetActive(!unlocked);
    }
}
