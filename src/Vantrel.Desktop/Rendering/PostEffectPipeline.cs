using System.Numerics;
using Raylib_cs;
using Vantrel.Engine;

using Color = Vantrel.Engine.Color;

namespace Vantrel.Desktop.Rendering;

/// <summary>
/// Compiles the effects of <see cref="PostEffects"/> the first time they are named and draws the frame so far
/// through one into a second target. An unknown name or a shader that does not compile is reported once
/// and then skipped, so a broken filter leaves the picture as it was.
/// </summary>
internal sealed class PostEffectPipeline : IDisposable
{
    private readonly Dictionary<string, Compiled?> compiled = new(StringComparer.OrdinalIgnoreCase);

    internal sealed class Compiled(Shader shader, float[] defaults)
    {
        public Shader Shader { get; } = shader;
        public float[] Defaults { get; } = defaults;
        public int Resolution { get; } = Raylib.GetShaderLocation(shader, "resolution");
        public int Time { get; } = Raylib.GetShaderLocation(shader, "time");
        public int Params { get; } = Raylib.GetShaderLocation(shader, "params");
        public int EffectColor { get; } = Raylib.GetShaderLocation(shader, "effectColor");
    }

    /// <summary>Names that were asked for and could not be used (for tests and the log).</summary>
    public IEnumerable<string> Refused => compiled.Where(kv => kv.Value is null).Select(kv => kv.Key);

    public Compiled? Get(string name)
    {
        if (compiled.TryGetValue(name, out var fx))
            return fx;
        fx = Compile(name);
        compiled[name] = fx;
        return fx;
    }

    private static Compiled? Compile(string name)
    {
        if (!PostEffects.Table.TryGetValue(name, out var def))
        {
            Debug.Log($"unknown screen effect \"{name}\"; it is skipped");
            return null;
        }
        var source = ShaderSource.Load(def.Shader);
        if (source is null)
        {
            Debug.Log($"screen effect \"{name}\": shader {def.Shader} is missing; it is skipped");
            return null;
        }
        // With no vertex shader of its own, a fragment shader that fails to compile leaves raylib's default
        // program in its place: that is how a broken effect is told apart.
        var shader = Raylib.LoadShaderFromMemory(null, source);
        if (!Raylib.IsShaderValid(shader) || shader.Id == Rlgl.GetShaderIdDefault())
        {
            Debug.Log($"screen effect \"{name}\": {def.Shader} does not compile; it is skipped");
            return null;
        }
        return new Compiled(shader, def.Defaults);
    }

    /// <summary>Draws <paramref name="source"/> through the effect into <paramref name="destination"/> (same size).</summary>
    public unsafe void Apply(Compiled fx, float[]? parameters, Color color, RenderTexture2D source, RenderTexture2D destination, float time)
    {
        var w = source.Texture.Width;
        var h = source.Texture.Height;
        Raylib.BeginTextureMode(destination);
        Rlgl.DisableColorBlend();
        Raylib.BeginShaderMode(fx.Shader);
        var values = stackalloc float[PostEffects.MaxParameters];
        for (var i = 0; i < PostEffects.MaxParameters; i++)
            values[i] = parameters is not null && i < parameters.Length ? parameters[i] : i < fx.Defaults.Length ? fx.Defaults[i] : 0f;
        if (fx.Params >= 0)
            Raylib.SetShaderValueV(fx.Shader, fx.Params, values, ShaderUniformDataType.Float, PostEffects.MaxParameters);
        if (fx.Resolution >= 0)
        {
            var res = new Vector2(w, h);
            Raylib.SetShaderValue(fx.Shader, fx.Resolution, &res, ShaderUniformDataType.Vec2);
        }
        if (fx.Time >= 0)
            Raylib.SetShaderValue(fx.Shader, fx.Time, &time, ShaderUniformDataType.Float);
        if (fx.EffectColor >= 0)
        {
            var c = new Vector4(color.R, color.G, color.B, color.A);
            Raylib.SetShaderValue(fx.Shader, fx.EffectColor, &c, ShaderUniformDataType.Vec4);
        }
        // A render texture's rows run bottom-up; the negative height turns it the right way up again.
        Raylib.DrawTexturePro(source.Texture, new Rectangle(0, 0, w, -h), new Rectangle(0, 0, w, h), Vector2.Zero, 0, Raylib_cs.Color.White);
        Raylib.EndShaderMode();
        Rlgl.EnableColorBlend();
        Raylib.EndTextureMode();
    }

    public void Dispose()
    {
        foreach (var fx in compiled.Values)
            if (fx is not null)
                Raylib.UnloadShader(fx.Shader);
        compiled.Clear();
    }
}
