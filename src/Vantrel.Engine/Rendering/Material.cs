using System.Numerics;

namespace Vantrel.Engine.Rendering;

/// <summary>How a mesh or sprite is shaded: a colour, a picture and named properties that effects read.</summary>
public sealed class Material : Asset
{
    /// <summary>A float that scales the camera's fog on this material: 1 (the default) full, 0 none, for skies.</summary>
    public const string FogFloat = "fog";

    public Color Color { get; set; } = Color.White;

    public Texture? Texture { get; set; }

    /// <summary>
    /// Where the picture starts on a mesh, in whole pictures: (0.5, 0) shows it moved half its width along
    /// u. The picture repeats, so scrolling it shows no edge. (0, 0), the default, draws it as authored.
    /// </summary>
    public Vector2 MainTextureOffset { get; set; }

    /// <summary>"lit" (simple lighting and fog), "unlit", or a shader the backend knows by name.</summary>
    public string Shader { get; set; } = "lit";

    public Dictionary<string, float> Floats { get; } = [];

    public Dictionary<string, Color> Colors { get; } = [];

    public float GetFloat(string name, float fallback = 0f) => Floats.TryGetValue(name, out var v) ? v : fallback;

    public void SetFloat(string name, float value) => Floats[name] = value;

    public Color GetColor(string name) => Colors.TryGetValue(name, out var c) ? c : Color;

    public void SetColor(string name, Color value) => Colors[name] = value;

    /// <summary>A copy that can be changed without touching the shared one.</summary>
    public Material Clone()
    {
        var m = new Material { Name = Name, Color = Color, Texture = Texture, MainTextureOffset = MainTextureOffset, Shader = Shader };
        foreach (var kv in Floats) m.Floats[kv.Key] = kv.Value;
        foreach (var kv in Colors) m.Colors[kv.Key] = kv.Value;
        return m;
    }
}
