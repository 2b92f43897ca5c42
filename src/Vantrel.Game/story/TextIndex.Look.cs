/*
 * Gives names to rows of the text table as compile-time integers. They join the constants in the
 * class's other part, whose All list gathers them by reflection, so a public const int added here
 * enters that list without being registered, while a private one stays out.
 */
namespace Vantrel.Game.Story;

// The battle's labels and notes, the play-time line, the cloud and keychain messages and the key names
// (rows 4950-4999, text/chapters/ui_look/).
public static partial class TextIndex
{
    /// <summary>
    /// A text index is a position, not a key stored in the row: TextTableReader counts non-empty
    /// rows after the header from 0, so 4950 is the 4951st. Inserting or deleting a row earlier in
    /// the table shifts what these constants show.
    /// </summary>
    public const int BattleFearLabel = 4950;
    public const int BattleBreathLabel = 4951;
    public const int BattleBreathNotReady = 4952;
    public const int BattleLostTitle = 4953;
    public const int EasyStaysOn = 4954;
    public const int PlayTimeLabel = 4955;

    public const int CloudSigningIn = 4956;
    public const int CloudSignedIn = 4957;
    public const int CloudSignInFailed = 4958;
    public const int CloudSaving = 4959;
    public const int CloudLoading = 4960;
    public const int CloudSaved = 4961;
    public const int CloudSaveFailed = 4962;
    public const int CloudOpenFailed = 4963;
    public const int CloudNothingToLoad = 4964;
    public const int CloudLoadFailed = 4965;
    public const int CloudLoaded = 4966;
    public const int CloudCancelled = 4967;
    public const int KeychainSaving = 4968;
    public const int KeychainSaved = 4969;
    public const int KeychainSaveFailed = 4970;
    public const int KeychainLoading = 4971;
    public const int KeychainNothingToLoad = 4972;
    public const int KeychainLoaded = 4973;

    /// <summary>
    /// Key names end at 4990, so 4991 to 4999 remain free in this block.
    /// </summary>
    public const int KeyLeftShift = 4974;
    public const int KeyRightShift = 4975;
    public const int KeyLeftControl = 4976;
    public const int KeyRightControl = 4977;
    public const int KeyLeftAlt = 4978;
    public const int KeyRightAlt = 4979;
    public const int KeyEscape = 4980;
    public const int KeyPageUp = 4981;
    public const int KeyPageDown = 4982;
    public const int KeySpace = 4983;
    public const int KeyEnter = 4984;
    public const int KeyTab = 4985;
    public const int KeyBackspace = 4986;
    public const int KeyUp = 4987;
    public const int KeyDown = 4988;
    public const int KeyLeft = 4989;
    public const int KeyRight = 4990;
}
