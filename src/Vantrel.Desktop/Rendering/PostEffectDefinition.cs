namespace Vantrel.Desktop.Rendering;

/// <summary>A full-frame effect: its fragment shader in Shaders/ and the parameters it has when a draw gives none.</summary>
public sealed record PostEffectDefinition(string Shader, params float[] Defaults);
