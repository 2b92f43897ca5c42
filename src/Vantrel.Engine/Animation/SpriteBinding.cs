namespace Vantrel.Engine.Animation;

/// <summary>Picture swaps of the first <see cref="ISpriteTarget"/> of the object at <see cref="Path"/>.</summary>
public sealed class SpriteBinding
{
    private readonly SpriteKey[] keys;

    public SpriteBinding(string path, IEnumerable<SpriteKey> keys)
    {
        Path = path;
        this.keys = [.. keys.OrderBy(k => k.Time)];
        if (this.keys.Length == 0)
            throw new ArgumentException("A sprite swap needs at least one key.", nameof(keys));
    }

    public string Path { get; }

    public ReadOnlySpan<SpriteKey> Keys => keys;

    public float Duration => keys.Length == 0 ? 0 : keys[^1].Time;

    /// <summary>The key in force at a time: the last one at or before it, or the first before any.</summary>
    public SpriteKey KeyAt(float time)
    {
        var found = keys[0];
        foreach (var k in keys)
        {
            if (k.Time > time)
                break;
            found = k;
        }
        return found;
    }
}
