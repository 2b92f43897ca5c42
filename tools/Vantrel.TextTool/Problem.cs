namespace Vantrel.TextTool;

/// <summary>Something the tool found: an error stops a build and fails a check; a warning is only reported.</summary>
public sealed record Problem(bool IsError, string Where, string Message)
{
    public static Problem Error(string where, string message) => new(true, where, message);

    public static Problem Warning(string where, string message) => new(false, where, message);

    public override string ToString() => $"{(IsError ? "error" : "warning")}: {Where}: {Message}";
}
