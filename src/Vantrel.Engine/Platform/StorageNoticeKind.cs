namespace Vantrel.Engine.Platform;

/// <summary>What went wrong with a kept file, for the notice the player is shown.</summary>
public enum StorageNoticeKind
{
    /// <summary>The save could not be read; it was kept aside and a new game started.</summary>
    SaveUnreadable,

    /// <summary>The cloud saved game could not be read; it was kept aside.</summary>
    CloudUnreadable,

    /// <summary>The secure store could not be read; it was kept aside and starts empty.</summary>
    SecureStoreUnreadable,

    /// <summary>A save could not be written; the previous one is kept and the next save tries again.</summary>
    SaveFailed,

    /// <summary>There is no usable data folder: progress lives only until the game closes.</summary>
    CannotSave,
}
