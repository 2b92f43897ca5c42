/*
 * Fills one row of the achievements list from two text indices and an unlock state; each call to
 * Show overwrites every connected label, icon and the dimming, so a row can be shown again with
 * another state.
 */
using Vantrel.Engine;
using Vantrel.Engine.Platform;
using Vantrel.Game.Core;
using Vantrel.Game.Story;

namespace Vantrel.Game.Menus;

/// <summary>One achievement on the achievements screen: name, what earns it, and whether (and when) it was unlocked.</summary>
public sealed class AchievementRow : Behaviour
{
    public ITextLabel? title;
    public ITextLabel? description;
    public ITextLabel? state;

    /// <summary>Shown while unlocked / while locked.</summary>
    public SceneObject? unlocked_icon;
    public SceneObject? locked_icon;

    /// <summary>Dims a locked row.</summary>
    public Vantrel.Engine.UI.CanvasGroup? dim;

    public void Show(int name_text, int description_text, AchievementState s)
    {
        // Null without a game manager or its dialogues; the labels then fall back to blank text.
        var tables = Game_Manager.instance?.dialogues;
        if (title is not null)
            title.text = tables?.GetDialogues2(name_text) ?? "";
        if (description is not null)
            description.text = tables?.GetDialogues2(description_text) ?? "";
        // UnlockedUtc picks the wording, while Unlocked drives the icons and dimming. The
        // parentheses matter: + binds tighter than ??, so without them a found text would lose its
        // date. Local time can shift the day: 23:30 UTC shows the next day two hours east.
        if (state is not null)
            state.text = s.UnlockedUtc is { } at
                ? (tables?.GetDialogues2(TextIndex.AchievementUnlockedOn) ?? "") + at.ToLocalTime().ToString("yyyy-MM-dd", System.Globalization.CultureInfo.InvariantCulture)
                : tables?.GetDialogues2(TextIndex.AchievementLocked) ?? "";
        unlocked_icon?.SetActive(s.Unlocked);
        locked_icon?.SetActive(!s.Unlocked);
        if (dim is not null)
            dim.alpha = s.Unlocked ? 1f : 0.62f;
    }
}
