namespace Vantrel.Content.Battle.Love;

/// <summary>
/// The progress entries of the Love battle: the triple written by its <c>OnEndBossBattle</c> and read by the
/// chapter select's medal, the achievement flag of beating Love (achievement 6), the lilac skin it unlocks,
/// and the counted ending of giving up.
/// </summary>
public static class LoveFlags
{
    public const int BeatenEasy = 210;
    public const int BeatenNormal = 211;
    public const int BeatenHard = 212;

    public const int Achievement = 73;

    public const int GaveUpEnding = 28;
}
