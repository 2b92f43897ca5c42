using System.Numerics;
using Raylib_cs;

namespace Vantrel.Desktop.Rendering;

/// <summary>
/// Textured quads into raylib's vertex batch. raylib starts a new draw call only when the texture changes
/// (or the batch fills), so drawing from one atlas keeps thousands of quads in a handful of calls. Counts
/// the texture changes of a frame, which is what the batching tests and the benchmark read.
/// </summary>
internal sealed class QuadBatch
{
    private uint lastTexture = uint.MaxValue;

    public int TextureChanges { get; private set; }

    public int Quads { get; private set; }

    public void BeginFrame()
    {
        TextureChanges = 0;
        Quads = 0;
        lastTexture = uint.MaxValue;
    }

    /// <summary>raylib drew or flushed on its own (a target or shader change): the next quad names its texture again.</summary>
    public void Forget() => lastTexture = uint.MaxValue;

    public void Quad(uint texture, Vector2 p0, Vector2 t0, Vector2 p1, Vector2 t1, Vector2 p2, Vector2 t2, Vector2 p3, Vector2 t3, PremultipliedColor c)
    {
        // Room for four more vertices, or raylib draws what it has and carries on with the same texture.
        Rlgl.CheckRenderBatchLimit(4);
        if (texture != lastTexture)
        {
            TextureChanges++;
            lastTexture = texture;
        }
        Rlgl.SetTexture(texture);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(c.R, c.G, c.B, c.A);
        Rlgl.TexCoord2f(t0.X, t0.Y);
        Rlgl.Vertex2f(p0.X, p0.Y);
        Rlgl.TexCoord2f(t1.X, t1.Y);
        Rlgl.Vertex2f(p1.X, p1.Y);
        Rlgl.TexCoord2f(t2.X, t2.Y);
        Rlgl.Vertex2f(p2.X, p2.Y);
        Rlgl.TexCoord2f(t3.X, t3.Y);
        Rlgl.Vertex2f(p3.X, p3.Y);
        Rlgl.End();
        Quads++;
    }
}
