namespace Vantrel.Desktop.Rendering;

/// <summary>The GLSL sources in Shaders/, carried inside the assembly.</summary>
internal static class ShaderSource
{
    /// <summary>The text of a shader file, or null when there is no such file.</summary>
    public static string? Load(string file)
    {
        using var stream = typeof(ShaderSource).Assembly.GetManifestResourceStream("Vantrel.Desktop.Shaders." + file);
        if (stream is null)
            return null;
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }
}
