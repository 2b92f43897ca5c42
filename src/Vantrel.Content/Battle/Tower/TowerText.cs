namespace Vantrel.Content.Battle.Tower;

/// <summary>
/// Lines of the gallery's and the tower's battles and of the rose-nailing game: table D2 for their own
/// screens (rows 5500-5599), table D1 for the give-up endings, which belong to their chapters' scripts.
/// </summary>
public static class TowerText
{
    /// <summary>D2: the banner of the twins' fight.</summary>
    public static readonly int[] CriticsBanners = [5500];

    /// <summary>D2: the banners of the Nun's three phases.</summary>
    public static readonly int[] NunBanners = [5501, 5502, 5503];

    public const int CriticsWon = 5504;
    public const int NunWon = 5505;
    public const int DazazaName = 5510;
    public const int RoviziName = 5511;
    public const int NunName = 5512;

    public const int NailingTitle = 5513;
    public const int NailingHint = 5514;
    public const int NailingWon = 5515;
    public const int NailingLost = 5516;
    public const int NailingHangMark = 5517;
    public const int NailingRejectMark = 5518;
    public const int NailingHintTouch = 5519;

    /// <summary>D2: the names of the episodes on the chapter select cards, chapter 6 first.</summary>
    public const int EpisodeGallery = 5520;
    public const int EpisodeVerdict = 5521;
    public const int EpisodeTowerBase = 5522;
    public const int EpisodeBelfry = 5523;

    /// <summary>D1: giving up against the twins (the last is the ending's title).</summary>
    public static readonly int[] CriticsGaveUp = [1750, 1751, 1752, 1753, 1754, 1755];

    /// <summary>D1: giving up against the Nun.</summary>
    public static readonly int[] NunGaveUp = [2050, 2051, 2052, 2053, 2054, 2055];
}
