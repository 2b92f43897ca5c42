namespace Vantrel.Engine.Platform;

/// <summary>
/// The notices about kept files waiting to be shown. The stores post here as they find a damaged file or
/// fail a write; the game's notice strip takes them on the next screen. A failed write posted again while
/// its notice waits is not queued twice. <see cref="CannotSave"/> stays for the whole run.
/// </summary>
public sealed class StorageNotices
{
    private readonly Queue<StorageNotice> waiting = new();

    /// <summary>Why nothing can be saved this run, or null while saving works.</summary>
    public string? CannotSave { get; private set; }

    public int Count => waiting.Count;

    public void Post(StorageNoticeKind kind, string detail)
    {
        if (kind == StorageNoticeKind.CannotSave)
            CannotSave = detail;
        // A long run of failed saves shows one notice at a time, not a pile.
        if (kind == StorageNoticeKind.SaveFailed && waiting.Any(static n => n.Kind == StorageNoticeKind.SaveFailed))
            return;
        if (waiting.Count < 16)
            waiting.Enqueue(new StorageNotice(kind, detail));
    }

    public bool TryTake(out StorageNotice notice) => waiting.TryDequeue(out notice!);
}
