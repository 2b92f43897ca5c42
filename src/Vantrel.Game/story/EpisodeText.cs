namespace Vantrel.Game.Story;

/// <summary>Which text table a component shows its lines from.</summary>
public enum EpisodeText
{
    /// <summary>Table D1.</summary>
    E1 = 0,

    /// <summary>Table D2, which also holds the fixed screen texts.</summary>
    E2 = 1,

    /// <summary>Table D3.</summary>
    E3 = 2,
}
