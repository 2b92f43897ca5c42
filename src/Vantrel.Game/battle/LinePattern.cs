using Vantrel.Engine;

namespace Vantrel.Game.Battle;

/// <summary>Points on a line.</summary>
[Serializable]
public sealed class LinePattern
{
    public Transform[] points = [];
}
