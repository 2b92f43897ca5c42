namespace Vantrel.Desktop.Rendering;

/// <summary>
/// What one frame cost the renderer: quads sent, texture changes between them (each one a separate draw
/// call, so roughly the number of calls), texts rasterised and uploaded, meshes drawn, effects applied.
/// </summary>
public readonly record struct FrameStats(int Quads, int TextureChanges, int TextUploads, int Meshes, int Effects);
