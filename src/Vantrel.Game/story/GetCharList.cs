using System.Text;
using Vantrel.Engine;

namespace Vantrel.Game.Story;

/// <summary>
/// Authoring aid: on its first frame turns a text file into the set of characters it uses (in order of
/// first appearance), written back over the same file, e.g. to choose the glyphs a font must carry.
/// Never placed in a scene the player sees.
/// </summary>
public class GetCharList : Behaviour
{
    /// <summary>The file; a relative path is taken under the content root.</summary>
    public string filepath = "";

    public List<char> letras = [];

    protected override void Start()
    {
        var path = Path.IsPathRooted(filepath) || World is null ? filepath : Path.Combine(World.Services.ContentRoot, filepath);
        string[] lines;
        try
        {
            lines = File.ReadAllLines(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            Debug.Log($"No se pudo leer {filepath}: {e.Message}");
            return;
        }
        letras = Collect(lines);
        // Write beside the file and move over it, so a failed write leaves the old file whole.
        var temp = path + ".tmp";
        try
        {
            File.WriteAllText(temp, new string([.. letras]), new UTF8Encoding(false));
            File.Move(temp, path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.Log($"No se pudo escribir {filepath}: {e.Message}");
        }
    }

    /// <summary>The distinct characters of the lines in order of first appearance; a blank never comes first.</summary>
    public static List<char> Collect(IEnumerable<string> lines)
    {
        var seen = new HashSet<char>();
        var result = new List<char>();
        foreach (var line in lines)
        {
            foreach (var c in line)
            {
                if (result.Count == 0 && c == ' ')
                    continue;
                if (seen.Add(c))
                    result.Add(c);
            }
        }
        return result;
    }
}
