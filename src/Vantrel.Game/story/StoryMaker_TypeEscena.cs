namespace Vantrel.Game.Story;

/// <summary>The kind of a story-book page.</summary>
public enum StoryMaker_TypeEscena
{
    portada = 0,
    normal = 1,
}
