namespace Vantrel.Content.Progress;

/// <summary>One authored entry of the progress record: its index (its identity), a label for the authors, its value in a new game.</summary>
public readonly record struct ProgressEntry<T>(int Index, string Label, T Default);
