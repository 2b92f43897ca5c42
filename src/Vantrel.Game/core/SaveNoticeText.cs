namespace Vantrel.Game.Core;

/// <summary>The D2 rows of the notices about kept files (the saving area's rows 5000 to 5049).</summary>
public static class SaveNoticeText
{
    public const int SaveUnreadable = 5000;
    public const int CopyKeptAt = 5001;
    public const int NewGameStarted = 5002;
    public const int CloudUnreadable = 5003;
    public const int LocalProgressUnchanged = 5004;
    public const int SecureStoreUnreadable = 5005;
    public const int StartsEmpty = 5006;
    public const int SaveFailed = 5007;
    public const int LastSaveKept = 5008;
    public const int CannotSave = 5009;
    public const int LastsUntilClosed = 5010;
}
