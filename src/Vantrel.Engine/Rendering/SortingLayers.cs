namespace Vantrel.Engine.Rendering;

/// <summary>
/// The named sorting layers, back to front. A renderer's <c>sortingLayer</c> is one of these values;
/// layers draw in ascending value, then by sorting order within the layer.
/// </summary>
public static class SortingLayers
{
    public const int Background = 0;
    public const int Default = 1;
    public const int Bullets = 2;
    public const int Foreground = 3;
    public const int UI = 4;

    private static readonly string[] Names = ["Background", "Default", "Bullets", "Foreground", "UI"];

    public static IReadOnlyList<string> All => Names;

    /// <summary>The value of a named layer; unknown names fall back to Default, as a misspelt layer should still draw.</summary>
    public static int IdOf(string name)
    {
        var i = Array.IndexOf(Names, name);
        return i < 0 ? Default : i;
    }

    public static bool TryGetId(string name, out int id)
    {
        id = Array.IndexOf(Names, name);
        return id >= 0;
    }

    /// <summary>The name of a layer value; values beyond the table are shown as numbers.</summary>
    public static string NameOf(int id) => id >= 0 && id < Names.Length ? Names[id] : id.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
