namespace Vantrel.Game.Menus;

/// <summary>One third-party part shipped with the game, as the list beside the licence texts gives it.</summary>
public sealed record ThirdPartyPart(string Name, string Version, string Licence, string LicenceFile, string Purpose, string Copyright)
{
    /// <summary>
    /// The parts of the list, in its order: one per line, six tab-separated fields, '#' lines are notes.
    /// A line that is not six fields is reported in <paramref name="problems"/> and left out, so one bad line
    /// never hides the rest of the credits.
    /// </summary>
    public static List<ThirdPartyPart> Parse(string text, List<string>? problems = null)
    {
        var parts = new List<ThirdPartyPart>();
        var number = 0;
        foreach (var raw in text.Split('\n'))
        {
            number++;
            var line = raw.TrimEnd('\r');
            if (line.Trim().Length == 0 || line.TrimStart().StartsWith('#'))
                continue;
            var f = line.Split('\t');
            if (f.Length != 6 || Array.Exists(f, x => x.Trim().Length == 0))
            {
                problems?.Add($"line {number}: expected six tab-separated fields, found {f.Length}");
                continue;
            }
            parts.Add(new ThirdPartyPart(f[0].Trim(), f[1].Trim(), f[2].Trim(), f[3].Trim(), f[4].Trim(), f[5].Trim()));
        }
        return parts;
    }
}
