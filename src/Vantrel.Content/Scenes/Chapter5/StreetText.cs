namespace Vantrel.Content.Scenes.Chapter5;

/// <summary>Screen texts of the chapter in table D2 (its own folder, text/chapters/the_looking_street_ui).</summary>
public static class StreetText
{
    /// <summary>"Plush toys", before the count.</summary>
    public const int Toys = 5410;

    /// <summary>The chapter select's names of the chapter's scenes.</summary>
    public const int EpisodeCorner = 5420;

    public const int EpisodeStreet = 5421;
    public const int EpisodeSquare = 5422;
    public const int EpisodeEpilogue = 5423;
}
