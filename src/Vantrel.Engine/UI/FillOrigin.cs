namespace Vantrel.Engine.UI;

/// <summary>The edge a filled image grows from: Left or Right for horizontal fills, Bottom or Top for vertical ones.</summary>
public enum FillOrigin { Left, Right, Bottom, Top }
