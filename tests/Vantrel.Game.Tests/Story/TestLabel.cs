using Vantrel.Engine;
using Vantrel.Game.Story;

namespace Vantrel.Game.Tests.Story;

/// <summary>A bare text label for the setters to fill.</summary>
public sealed class TestLabel : Component, ITextLabel
{
    public string text { get; set; } = "";
}
