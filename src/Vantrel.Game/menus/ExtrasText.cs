/*
 * Names rows of text table D2 so that callers pass a constant to GetDialogues2 instead of a bare
 * number, as Gallery.CreditLine does with By. The class holds no text itself: each value must
 * match the table's row, and changing one makes its callers show a different line.
 */
namespace Vantrel.Game.Menus;

/// <summary>The D2 rows of the extras: gallery, photo mode, credits and the pointer hints (5600 to 5799).</summary>
public static class ExtrasText
{
    public const int Credits = 5600;
    /// <summary>
    /// Gallery.CreditLine adds one space and the author after this row, giving "By Ana" for "Ana",
    /// so the row needs no trailing space.
    /// </summary>
    public const int By = 5601;
    public const int GameArt = 5602;
    public const int Locked = 5603;
    /// <summary>
    /// A row used as FanArt.unlock_hint is shown alone, without By or an author, so it must read as
    /// a full line.
    /// </summary>
    public const int UnlockFinishChapter1 = 5604;
    public const int UnlockKeepInvitation = 5605;
    public const int UnlockAcceptCup = 5606;
    public const int UnlockEndingOneMoreCup = 5607;
    public const int UnlockEndingGaveUp = 5608;
    public const int UnlockExtras = 5609;
    public const int Background = 5610;
    public const int Character = 5611;
    public const int Stickers = 5612;
    public const int RemoveStickers = 5613;
    public const int HideMenus = 5614;
    public const int SavePicture = 5615;
    public const int TextSize = 5616;
    public const int PictureSaved = 5617;
    public const int PictureNotSaved = 5618;
    public const int ClickToShowMenus = 5619;
    public const int TypeHere = 5620;
    public const int MouseHint = 5621;
    public const int PadHint = 5622;
    public const int GalleryMouseHint = 5623;
    public const int GalleryPadHint = 5624;
    public const int CreditsMouseHint = 5625;
    public const int CreditsPadHint = 5626;
    public const int RoleStory = 5627;
    public const int RoleArt = 5628;
    public const int RoleMusic = 5629;
    public const int RoleCode = 5630;
    public const int RoleTranslation = 5631;
    public const int TheTeam = 5632;
    public const int MadeWith = 5633;
    public const int Licence = 5634;
    public const int ThanksForPlaying = 5635;
    public const int LicenceTextsShipped = 5636;
}
