namespace Vantrel.Engine.Rendering;

/// <summary>
/// One full-frame effect as authored: the backend's name for it ("vhs", "bloom", ...), whether it is on, its
/// parameters and a colour. What the parameters mean is the effect's own business (the backend documents
/// each); missing ones take the backend's defaults.
/// </summary>
[Serializable]
public sealed class PostEffectSettings
{
    public string effect = "";

    public bool enabled = true;

    public float[] parameters = [];

    public Color color = Color.White;

    public PostEffectSettings()
    {
    }

    public PostEffectSettings(string effect, params float[] parameters)
    {
        this.effect = effect;
        this.parameters = parameters;
    }

    /// <summary>Appends the effect to the frame when it is on.</summary>
    public void AddTo(DrawList list, string? source)
    {
        if (!enabled || effect.Length == 0)
            return;
        ref var it = ref list.AddPostEffect(effect, parameters);
        it.Color = color;
        it.Source = source;
    }
}
