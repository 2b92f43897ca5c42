using Vantrel.Engine.Rendering;

namespace Vantrel.Engine.Animation;

/// <summary>Something that shows a sprite, so clips can swap pictures (sprite renderers, interface images).</summary>
public interface ISpriteTarget
{
    Sprite? Sprite { get; set; }
}
