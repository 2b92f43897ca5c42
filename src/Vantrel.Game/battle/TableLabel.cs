using Vantrel.Engine;
using Vantrel.Engine.UI;
using Vantrel.Game.Core;

namespace Vantrel.Game.Battle;

/// <summary>Fills an interface text with a line of table D2 when the scene starts (button captions, titles).</summary>
public sealed class TableLabel : Behaviour
{
    public Text? label;
    public int index;

    /// <summary>Each " · "-separated clause on a line of its own (a list of controls in a narrow box).</summary>
    public bool clause_per_line;

    /// <summary>
    /// Breaks a hint at its separators rather than wherever the box runs out, so "Esc: pause" never ends up
    /// as "Esc:" on one line and "pause" on the next.
    /// </summary>
    public static string OneClausePerLine(string text) => text.Replace(" · ", "\n", StringComparison.Ordinal);

    protected override void Start()
    {
        label ??= GetComponent<Text>();
        if (label is not null && Game_Manager.instance?.dialogues is { } d)
            label.text = clause_per_line ? OneClausePerLine(d.GetDialogues2(index)) : d.GetDialogues2(index);
    }
}
