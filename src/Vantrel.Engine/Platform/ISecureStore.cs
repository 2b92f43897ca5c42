namespace Vantrel.Engine.Platform;

/// <summary>A small key-value store kept from other users (the keychain on phones, an owner-only file on the desktop).</summary>
public interface ISecureStore
{
    bool TrySet(string key, string value);

    string? Get(string key);

    bool Delete(string key);
}
