using Vantrel.Engine;
using Vantrel.Engine.UI;
using Vantrel.Game.Core;

namespace Vantrel.Game.Battle;

/// <summary>Fills an interface text with a line of table D2 when the scene starts (button captions, titles).</summary>
public sealed class TableLabel : Behaviour
{
    public Text? label;
    public int index;

    protected override void Start()
    {
        label ??= GetComponent<Text>();
        if (label is not null && Game_Manager.instance?.dialogues is { } d)
            label.text = d.GetDialogues2(index);
    }
}
