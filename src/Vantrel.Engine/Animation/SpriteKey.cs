using Vantrel.Engine.Rendering;

namespace Vantrel.Engine.Animation;

/// <summary>From <see cref="Time"/> on, the target shows <see cref="Sprite"/>.</summary>
public readonly record struct SpriteKey(float Time, Sprite? Sprite);
