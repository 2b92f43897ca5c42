using System.Globalization;
using Vantrel.Engine;
using Vantrel.Engine.UI;
using Vantrel.Game.Core;
using Vantrel.Game.Services;
using Vantrel.Game.Story;

namespace Vantrel.Game.Menus;

/// <summary>
/// The chapter select. When it opens it shows the play time and the difficulty, brings the chapter list back
/// to where it was scrolled (float value 0), starts the maze's one-pass route afresh, reports the
/// every-ending achievement when all 30 endings are seen, empties the dialogue backlog and sets normal
/// speed. One chapter's panel of episodes shows at a time.
/// </summary>
public sealed class UI_SelectorLevel : Behaviour
{
    /// <summary>Achievement for having seen all the endings.</summary>
    public const int EveryEndingAchievement = 20;

    /// <summary>For the first half second the saved scroll position is forced, so layout settling cannot undo it.</summary>
    public const float RestoreSeconds = 0.5f;

    public ITextLabel? playtime;
    public ITextLabel? dificult;
    public BTN_Chapter[] episodes = [];
    public Scrollbar? sbar;

    [NonSerialized] private float timer;

    protected override void Awake()
    {
        if (Game_Manager.instance is not { } gm)
            return;
        if (playtime is not null)
            playtime.text = PlayTimeText.Line(gm);
        DifficultyLabel.Write(dificult, gm);

        var scroll = gm.eventos_float[FloatIndex.ChapterScroll].value;
        Debug.Log("value is " + scroll.ToString(CultureInfo.InvariantCulture));
        if (sbar is not null)
            sbar.value = scroll;

        gm.maze_coffe_in_one_pass = true;
        if (CountEndings(gm) >= FlagIndex.Endings.Length)
            PlayGames_Manager.instance?.AchievementCompleted(EveryEndingAchievement);
        gm.textos_backlog.Clear();
        gm.color_backlog.Clear();
        World!.Clock.TimeScale = 1f;
    }

    protected override void LateUpdate()
    {
        if (sbar is null || Game_Manager.instance is not { } gm)
            return;
        var saved = gm.eventos_float[FloatIndex.ChapterScroll];
        if (timer <= RestoreSeconds)
        {
            sbar.value = saved.value;
            timer += Time.DeltaTime;
        }
        else
        {
            saved.value = sbar.value;
        }
    }

    /// <summary>Shows chapter <paramref name="c"/>'s episodes: every chapter is deselected, then the first one that is <paramref name="c"/> selected.</summary>
    public void SetEpisodeGroup(BTN_Chapter c)
    {
        foreach (var e in episodes)
            e?.Select(false);
        foreach (var e in episodes)
        {
            if (e != c)
                continue;
            e.Select(true);
            break;
        }
    }

    /// <summary>How many of the 30 ending flags are set.</summary>
    public static int CountEndings(Game_Manager gm)
    {
        var n = 0;
        foreach (var f in FlagIndex.Endings)
            if (gm.eventos[f].done)
                n++;
        return n;
    }
}
