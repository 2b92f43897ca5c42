using Vantrel.Engine;

namespace Vantrel.Game.Story;

/// <summary>One authored question: its text, its two answers (text indices of the scene's table) and what each answer does.</summary>
public sealed class QuestionData : Behaviour
{
    public int index_question;
    public int index_a1;
    public int index_a2;
    public EventHook q1 = new();
    public EventHook q2 = new();

    /// <summary>Logs <paramref name="a"/>; for authored hooks.</summary>
    public void DebugMessage(string a) => Debug.Log(a);
}
