using System.Globalization;

namespace Vantrel.Engine.Platform;

/// <summary>The name under which a file that could not be read is kept: never written over, never deleted.</summary>
public static class KeptCopy
{
    /// <summary><c>NAME.unreadable-20261225T051300Z</c>, in UTC so copies sort by the time they were found.</summary>
    public static string NameFor(string fileName, DateTime utc) =>
        fileName + ".unreadable-" + utc.ToUniversalTime().ToString("yyyyMMdd'T'HHmmss'Z'", CultureInfo.InvariantCulture);
}
