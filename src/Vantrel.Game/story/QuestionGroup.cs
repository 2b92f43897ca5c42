using Vantrel.Engine;
using Vantrel.Engine.UI;
using Vantrel.Game.Core;

namespace Vantrel.Game.Story;

/// <summary>
/// One answer button of the question box: its label and the hook the current question gave it. The button's
/// click calls <see cref="OnCall"/>. An answer runs its hook once per question, however often it is pressed
/// before the box goes away.
/// </summary>
public sealed class QuestionGroup : Behaviour
{
    /// <summary>Shows the answer text.</summary>
    public Text? question;

    /// <summary>Authored; not written here.</summary>
    public Text? texto_other_languages;

    public EventHook? onAction;

    [NonSerialized] private bool answered;

    /// <summary>Whether this answer was chosen since its question was set.</summary>
    public bool Answered => answered;

    /// <summary>Shows answer <paramref name="index"/> of the table and keeps <paramref name="onAction"/> for the click.</summary>
    public void SetQuestion(int index, EventHook? onAction, EpisodeText episode_text)
    {
        var tables = Game_Manager.instance?.dialogues;
        // Every table names its answers, D3 too: the later chapters' answers are D3 lines (they were left as
        // authored, which showed blank buttons).
        if (question is not null && tables is not null)
            question.text = tables.GetLine(index, episode_text);
        this.onAction = onAction;
        answered = false;
    }

    public void OnCall()
    {
        Debug.Log("calling question");
        // A second press before the hook has hidden the box (a double click, a held key with a fast pad)
        // must not make the same choice twice.
        if (answered)
            return;
        answered = true;
        onAction?.Invoke();
    }
}
