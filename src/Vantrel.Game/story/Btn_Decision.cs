using Vantrel.Engine;
using Vantrel.Engine.UI;
using Vantrel.Game.Core;

namespace Vantrel.Game.Story;

/// <summary>A fixed decision button: shows its line of D2 (or D1) when it is created.</summary>
public sealed class Btn_Decision : Behaviour
{
    public Text? texto;
    public int index;
    public EpisodeText text_group;

    protected override void Awake()
    {
        if (texto is null || Game_Manager.instance?.dialogues is not { } tables)
            return;
        texto.text = text_group == EpisodeText.E2 ? tables.GetDialogues2(index) : tables.GetDialogues(index);
    }
}
