namespace Vantrel.Engine.Platform;

/// <summary>One thing the player should be told about their files.</summary>
/// <param name="Kind">What happened.</param>
/// <param name="Detail">Where the kept copy is, or the reason in the system's words.</param>
public sealed record StorageNotice(StorageNoticeKind Kind, string Detail);
