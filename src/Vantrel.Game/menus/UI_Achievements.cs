using Vantrel.Engine;
using Vantrel.Game.Services;
using Vantrel.Game.Story;

namespace Vantrel.Game.Menus;

/// <summary>
/// The game's own achievements screen, for a game service that has none (<c>PlayGames_Manager.ShowAchievementUI</c>
/// opens it). It lists every achievement of the manager's list, unlocked or not, and counts the unlocked ones.
/// A screen made from <see cref="screen"/> is opened through the menu's navigator; its rows fill themselves.
/// </summary>
public sealed class UI_Achievements : Behaviour
{
    public MenuNavigator? navigator;

    /// <summary>The screen's template: a <see cref="MenuScreen"/> whose rows are <see cref="AchievementRow"/>s in achievement order.</summary>
    public SceneObject? screen;

    /// <summary>The achievements button: the service's screen through the manager, this one without a manager.</summary>
    public void Show()
    {
        if (PlayGames_Manager.instance is { } manager)
            manager.ShowAchievementUI();
        else
            Open();
    }

    public void Open()
    {
        if (navigator is null || screen is null)
            return;
        var opened = navigator.Open(screen);
        if (opened is not null)
            Fill(opened.SceneObject);
    }

    /// <summary>Shows the service's state in every row of <paramref name="screenObject"/>, and the count in its counter.</summary>
    public static void Fill(SceneObject screenObject)
    {
        if (PlayGames_Manager.instance is not { } manager)
            return;
        var rows = screenObject.GetComponentsInChildren<AchievementRow>(includeInactive: true);
        manager.LoadStates(states =>
        {
            var unlocked = 0;
            for (var i = 0; i < states.Count; i++)
            {
                if (states[i].Unlocked)
                    unlocked++;
                if (i < rows.Count)
                    rows[i].Show(manager.logros[i].name_text, manager.logros[i].description_text, states[i]);
            }
            if (screenObject.GetComponentInChildren<AchievementCounter>(includeInactive: true)?.label is { } label)
                label.text = unlocked + " / " + states.Count;
        });
    }
}
