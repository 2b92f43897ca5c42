using Vantrel.Engine;
using Vantrel.Game.Story;

namespace Vantrel.Game.Menus;

/// <summary>Marks the label of the achievements screen that counts the unlocked achievements ("5 / 24").</summary>
public sealed class AchievementCounter : Component
{
    public ITextLabel? label;
}
