namespace Vantrel.Content.Battle.Tea;

/// <summary>
/// The progress entries of the tea party. The triple is what the battle's <c>OnEndBossBattle</c> writes and
/// what the chapter select's <c>enemy_icon</c> of the Hostess reads.
/// </summary>
public static class TeaPartyFlags
{
    public const int BeatenEasy = 33;
    public const int BeatenNormal = 34;
    public const int BeatenHard = 35;

    /// <summary>The short bad ending of giving up the battle; one of the counted endings.</summary>
    public const int GaveUpEnding = Scenes.Chapter1.ChapterOne.EndingGaveUp;
}
