namespace Vantrel.Content.Scenes.LastNight;

/// <summary>
/// A stop of the last night that remembers an earlier choice: the flag that choice left in the record, the
/// lines of D3 written when it is set, and the lines written when it is clear.
/// </summary>
public sealed record LastNightPassage(int Flag, int[] IfSet, int[] IfClear)
{
    /// <summary>The lines for the flag as it is: <see cref="IfSet"/> or <see cref="IfClear"/>.</summary>
    public int[] Lines(bool set) => set ? IfSet : IfClear;
}
