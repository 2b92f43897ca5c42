namespace Vantrel.Engine.UI;

/// <summary>How a content size fitter sizes its control along one axis.</summary>
public enum FitMode { Unconstrained, MinSize, PreferredSize }
