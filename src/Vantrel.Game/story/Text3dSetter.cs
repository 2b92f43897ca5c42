using Vantrel.Engine;
using Vantrel.Game.Core;

namespace Vantrel.Game.Story;

/// <summary>Fills a text standing in the 3-D world (a sign, a note) with a line of D1 or D2 on its first frame.</summary>
public class Text3dSetter : Behaviour
{
    public int index;

    public ITextLabel? texto;

    public EpisodeText e_text;

    protected override void Start() => SetText();

    /// <summary>Shows line <see cref="index"/> of D2 for <c>E2</c>, of D1 for anything else.</summary>
    public void SetText()
    {
        if (Game_Manager.instance?.dialogues is not { } tables)
            return;
        texto ??= GetComponent<ITextLabel>();
        if (texto is null)
        {
            Debug.Log($"{Name} has no text to fill");
            return;
        }
        texto.text = e_text == EpisodeText.E2 ? tables.GetDialogues2(index) : tables.GetDialogues(index);
    }
}
