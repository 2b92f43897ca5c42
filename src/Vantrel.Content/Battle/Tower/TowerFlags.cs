namespace Vantrel.Content.Battle.Tower;

/// <summary>
/// The progress entries of the two battles: the beaten triples that <c>OnEndBossBattle</c> writes and the
/// chapter select's medals read, the counted endings of giving up, and the achievements' flags.
/// </summary>
public static class TowerFlags
{
    public const int CriticsBeatenEasy = 242;
    public const int CriticsBeatenNormal = 243;
    public const int CriticsBeatenHard = 244;
    public const int NunBeatenEasy = 245;
    public const int NunBeatenNormal = 246;
    public const int NunBeatenHard = 247;

    /// <summary>Giving up against the twins, and against the Nun: counted endings.</summary>
    public const int CriticsGaveUpEnding = 56;

    public const int NunGaveUpEnding = 62;

    /// <summary>Achievement 11, the twins defeated.</summary>
    public const int CriticsDefeated = 112;

    /// <summary>Achievement 13, the Nun defeated.</summary>
    public const int NunDefeated = 132;
}
