namespace Vantrel.Engine.Platform;

/// <summary>What reading a kept file gave: its bytes, nothing (no file), or the reason it was refused.</summary>
public readonly record struct FileReadResult(byte[]? Bytes, string? RefusedBecause)
{
    public static FileReadResult Missing => default;

    public bool IsMissing => Bytes is null && RefusedBecause is null;

    public bool IsRefused => RefusedBecause is not null;

    public static FileReadResult Read(byte[] bytes) => new(bytes, null);

    public static FileReadResult Refused(string reason) => new(null, reason);
}
