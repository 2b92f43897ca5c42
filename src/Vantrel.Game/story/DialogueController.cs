using Vantrel.Engine;
using Vantrel.Game.core;

namespace Vantrel.Game.story;

/// <summary>
/// The text tables, reduced to what start-up needs until the tables themselves move in: the speaker colours
/// and the lines of D2. A line that is not there reads as an empty text.
/// </summary>
public sealed class DialogueController : Behaviour
{
    public List<CharColor> colors = [];
    public List<int> color_index_e1 = [];
    public List<int> color_index_e2 = [];
    public List<int> color_index_e3 = [];
    public List<string> current_dialogues_D2 = [];

    public string GetDialogues2(int index)
    {
        var lines = Game_Manager.instance?.dialogues?.current_dialogues_D2 ?? current_dialogues_D2;
        return index >= 0 && index < lines.Count ? lines[index] : "";
    }
}
