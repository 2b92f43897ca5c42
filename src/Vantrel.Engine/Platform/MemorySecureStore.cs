/*
 * Keeps values in a dictionary for the life of the object; setting overwrites, and a missing key
 * reads as null.
 */
namespace Vantrel.Engine.Platform;

public sealed class MemorySecureStore : ISecureStore
{
    private readonly Dictionary<string, string> values = [];

    public bool TrySet(string key, string value)
    {
        values[key] = value;
        return true;
    }

    public string? Get(string key) => values.TryGetValue(key, out var v) ? v : null;

    public bool Delete(string key) => values.Remove(key);
}
