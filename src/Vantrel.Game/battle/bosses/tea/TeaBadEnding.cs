using Vantrel.Engine;
using Vantrel.Engine.UI;
using Vantrel.Game.Core;
using Vantrel.Game.Presentation;
using Vantrel.Game.Story;

namespace Vantrel.Game.Battle.Bosses.Tea;

/// <summary>
/// The short bad ending of giving up the tea party: a few lines of table D1 over the frozen party, one per
/// press, the last being the ending's title. The title goes on the ending card (its number and flower), which
/// records the ending, saves and goes back to the menu; in a run without the card's template the title is
/// shown as a line and the ending recorded after it.
/// </summary>
public sealed class TeaBadEnding : Behaviour
{
    /// <summary>The ending's own screen: the background and the text, shown by <see cref="Begin"/>.</summary>
    public SceneObject? panel;

    public Text? speaker;
    public Text? line;

    /// <summary>Lines of table D1, in order; the last is the title.</summary>
    public int[] lines = [];

    /// <summary>The table <see cref="lines"/> are rows of: a later chapter's rematch keeps its lines in its own table.</summary>
    public EpisodeText table = EpisodeText.E1;

    /// <summary>Bool flag of this ending.</summary>
    public int ending_flag;

    public int next_scene = 3;

    /// <summary>Music track played under the ending, or -1 for silence.</summary>
    public int music = -1;

    /// <summary>Seconds before the first press counts, so the press that chose "give up" does not skip a line.</summary>
    public float guard_seconds = 0.4f;

    [NonSerialized] private int shown = -1;
    [NonSerialized] private float guard;
    [NonSerialized] private bool finished;

    /// <summary>The line being shown, or -1 before the ending has begun.</summary>
    public int Shown => shown;

    public bool Finished => finished;

    public void Begin()
    {
        if (shown >= 0)
            return;
        panel?.SetActive(true);
        if (music >= 0)
            Audio_manager.instance?.PlayBackground(music);
        guard = guard_seconds;
        Show(0);
    }

    protected override void Update()
    {
        if (shown < 0 || finished)
            return;
        if (guard > 0)
        {
            guard -= Time.UnscaledDeltaTime;
            return;
        }
        var input = World!.Input;
        if (input.GetButtonDown("AButton") || input.GetButtonDown("Submit"))
            Next();
    }

    /// <summary>The next line; after the last one, the ending is recorded and the game leaves.</summary>
    public void Next()
    {
        if (shown < 0 || finished)
            return;
        var withCard = lines.Length > 0 && Game_Manager.instance?.glob_obs?.ending_card is not null;
        if (shown + 1 < lines.Length - (withCard ? 1 : 0))
        {
            Show(shown + 1);
            return;
        }
        finished = true;
        if (withCard)
        {
            EndingCard.Ending(ending_flag, table, lines[^1], next_scene);
            return;
        }
        if (Game_Manager.instance is { } gm)
        {
            if (ending_flag >= 0 && ending_flag < gm.eventos.Count)
                gm.eventos[ending_flag].done = true;
            gm.SaveData();
        }
        var scene = World!.Scenes.Contains(next_scene) ? next_scene : 1;
        BossScreen.ChangeScene(World, scene);
    }

    private void Show(int i)
    {
        shown = i;
        guard = Math.Max(guard, 0.15f);
        var text = i < lines.Length ? Game_Manager.instance?.dialogues?.GetLine(lines[i], table) ?? "" : "";
        var colon = text.IndexOfAny([':', '\uFF1A']);
        if (speaker is not null)
            speaker.text = colon > 0 ? text[..colon] : "";
        if (line is not null)
            line.text = colon > 0 ? text[(colon + 1)..].TrimStart() : text;
    }
}
