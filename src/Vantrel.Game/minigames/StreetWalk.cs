using System.Numerics;
using Vantrel.Engine;
using Vantrel.Engine.UI;
using Vantrel.Game.Core;
using Vantrel.Game.Story;

namespace Vantrel.Game.Minigames;

/// <summary>
/// The walk of a street that folds back on itself: meetings stop the walker and play a group of dialogue
/// lines over the 3-D view, and the street's far end carries the walker back to its start (the walk goes
/// round in a loop until the player walks the other way). Counts the folds, so each one can say a little
/// more, and keeps the plush-toy counter on screen.
/// </summary>
public sealed class StreetWalk : Behaviour
{
    public PlayerMovement? walker;
    public UI_Gameplay? dialogue;

    /// <summary>Where the street folds the walker to, as an offset of its position.</summary>
    public Vector3 fold_offset;

    /// <summary>Dialogue groups of the first, second and later folds; -1 for a silent fold.</summary>
    public int[] fold_groups = [];

    /// <summary>Zones that open once the street has folded at least once.</summary>
    public SceneObject[] after_first_fold = [];

    public Text? toys_label;

    /// <summary>Line of D2 before the toy count.</summary>
    public int toys_line = -1;

    [NonSerialized] private int shownFound = -1;

    public int Folds { get; private set; }

    /// <summary>Whether a meeting's lines are being read.</summary>
    public bool InMeeting { get; private set; }

    protected override void Start()
    {
        dialogue?.CloseDialogue();
        foreach (var o in after_first_fold)
            o?.SetActive(false);
        UpdateToys();
    }

    protected override void Update() => UpdateToys();

    /// <summary>Stops the walker and plays dialogue group <paramref name="group"/>.</summary>
    public void Meet(int group)
    {
        if (dialogue is null || InMeeting)
            return;
        InMeeting = true;
        if (walker is not null)
        {
            walker.canMove = false;
            walker.aso?.Stop();
        }
        dialogue.CallEventsDialogues(group);
    }

    /// <summary>The last step of a meeting: the box closes and the walk goes on.</summary>
    public void EndMeeting()
    {
        dialogue?.CloseDialogue();
        InMeeting = false;
        if (walker is not null)
            walker.canMove = true;
    }

    /// <summary>The far end: the walker is carried back by <see cref="fold_offset"/>, facing as it did.</summary>
    public void Fold()
    {
        if (walker is null)
            return;
        walker.Transform.Position += fold_offset;
        Folds++;
        if (Folds == 1)
            foreach (var o in after_first_fold)
                o?.SetActive(true);
        var i = Math.Min(Folds, fold_groups.Length) - 1;
        if (i >= 0 && fold_groups[i] >= 0 && (Folds <= fold_groups.Length))
            Meet(fold_groups[i]);
    }

    private void UpdateToys()
    {
        if (toys_label is null || PlushieManager.instance is not { } m)
            return;
        var found = m.Found;
        if (found == shownFound)
            return;
        shownFound = found;
        var name = toys_line >= 0 ? Game_Manager.instance?.dialogues?.GetDialogues2(toys_line) ?? "" : "";
        toys_label.text = $"{name} {found}/{m.peluche.Length}".Trim();
    }
}
