using Vantrel.Engine;

namespace Vantrel.Game.Story;

/// <summary>The story-book maker's component; it has no fields of its own (the books are <see cref="StoryMaker_Book"/>).</summary>
public sealed class StoryMaker : Behaviour
{
}
