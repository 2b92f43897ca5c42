namespace Vantrel.Engine.Rendering;

/// <summary>
/// A set of screen effects applied in order, shared by every volume that uses it (an asset: copying a
/// template never copies it). Change a volume's look by giving it another profile.
/// </summary>
public sealed class PostProcessProfile : Asset
{
    public List<PostEffectSettings> settings = [];

    public PostProcessProfile()
    {
    }

    public PostProcessProfile(string name, params PostEffectSettings[] settings)
    {
        Name = name;
        this.settings = [.. settings];
    }

    /// <summary>The settings of the named effect, or null.</summary>
    public PostEffectSettings? Find(string effect) =>
        settings.Find(s => string.Equals(s.effect, effect, StringComparison.OrdinalIgnoreCase));
}
