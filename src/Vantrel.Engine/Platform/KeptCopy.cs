using System.Globalization;

namespace Vantrel.Engine.Platform;

/// <summary>The name under which a file that could not be read is kept: never written over, never deleted.</summary>
public static class KeptCopy
{
    /// <summary><c>NAME.unreadable-20261225T051300Z</c>, in UTC so copies sort by the time they were found.</summary>
    public static string NameFor(string fileName, DateTime utc) =>
        fileName + ".unreadable-" + utc.ToUniversalTime().ToString("yyyyMMdd'T'HHmmss'Z'", CultureInfo.InvariantCulture);

    /// <summary>
    /// Renames the file at <paramref name="path"/> to its kept name beside it (a rename moves a link itself,
    /// never what it points at), logs why and posts <paramref name="kind"/> with the copy's path. False, and
    /// a log line, when it could not be moved.
    /// </summary>
    public static bool Keep(string path, DateTime utc, string what, string reason, StorageNoticeKind kind, StorageNotices? notices)
    {
        var copy = NameFor(path, utc);
        try
        {
            File.Move(path, copy, overwrite: false);
            Debug.Log($"{what} could not be read ({reason}); it is kept as {copy}");
            notices?.Post(kind, copy);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.Log($"{what} could not be read ({reason}) nor moved aside ({e.Message})");
            return false;
        }
    }
}
