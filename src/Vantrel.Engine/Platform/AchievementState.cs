namespace Vantrel.Engine.Platform;

/// <summary>An achievement as a game service knows it: its id, progress 0 to 100, and when it was unlocked (UTC).</summary>
public readonly record struct AchievementState(string Id, double Progress, DateTime? UnlockedUtc)
{
    public bool Unlocked => UnlockedUtc is not null;
}
