namespace Vantrel.Game.Story;

/// <summary>
/// Text indices of table D2 that the code and the fixed screens use. Every one of them carries its text in
/// every language column; the text tool refuses a table where one is missing.
/// </summary>
public static partial class TextIndex
{
    // Used by the game's own code.
    public const int StartScene = 4595;
    public const int EndingsFound = 4607;
    public const int DifficultyNormal = 718;
    public const int DifficultyHard = 719;
    public const int DifficultyEasy = 996;
    public const int SkinUnlocked = 1900;
    public const int DressUpRound = 666;
    public const int DressUpScore = 667;
    public const int DressUpLastRound = 671;
    public const int DressUpTitle = 672;
    public const int DressUpTheme = 673;
    public const int DressUpCorrect = 674;
    public const int DressUpWrong = 675;
    public const int DressUpEnd = 541;
    public const int PhotoShowText = 4618;
    public const int PhotoHideText = 4619;
    public const int PhotoMainCast = 4634;
    public const int PhotoFullCast = 4635;

    // Battles and skins.
    public const int BattleBreathe = 1901;
    public const int SkinConditionTeaParty = 1902;
    public const int SkinConditionMaze = 1903;
    public const int SkinConditionHeartFair = 1904;
    public const int PracticeWon = 1906;
    public const int PracticeLost = 1907;
    public const int SkinWearing = 1908;
    public const int BattleControlsHint = 1909;

    // Main menu.
    public const int MenuContinue = 4640;
    public const int MenuChapters = 4641;
    public const int MenuNewGame = 4642;
    public const int MenuOptions = 4643;
    public const int MenuExtras = 4644;
    public const int MenuCredits = 4645;
    public const int MenuQuit = 4646;
    public const int Back = 4647;

    // Chapter select and the start-of-game choice.
    public const int ChapterSelect = 4648;
    public const int Difficulty = 4649;
    public const int ChooseDifficulty = 4650;
    public const int GraphicsQuality = 4651;
    public const int QualityLow = 4652;
    public const int QualityMedium = 4653;
    public const int QualityHigh = 4654;
    public const int StartGame = 4655;

    // Extras, skins and photo mode.
    public const int ExtrasGallery = 4656;
    public const int ExtrasPhotoMode = 4657;
    public const int ExtrasSkins = 4658;
    public const int ExtrasAchievements = 4659;
    public const int ExtrasLocked = 4660;
    public const int SkinEquip = 4661;
    public const int PhotoStickers = 4662;
    public const int PhotoRemoveStickers = 4663;
    public const int PhotoHideMenus = 4664;
    public const int PhotoBackground = 4665;
    public const int PhotoCharacter = 4666;
    public const int PhotoTextSize = 4667;

    // Options.
    public const int OptionScreenEffects = 4668;
    public const int OptionExtraAnimations = 4669;
    public const int OptionVhsFilter = 4670;
    public const int OptionPinkFilter = 4671;
    public const int OptionPurpleFilter = 4672;
    public const int OptionNoiseFilter = 4673;
    public const int OptionScanlines = 4674;
    public const int OptionFullScreen = 4675;
    public const int OptionResolution = 4676;
    public const int OptionFrameRate = 4677;
    public const int OptionLanguage = 4678;

    // Pause panel.
    public const int PauseTitle = 4679;
    public const int PauseResume = 4680;
    public const int PauseBacklog = 4681;
    public const int PauseMainMenu = 4682;
    public const int PauseQuitGame = 4683;
    public const int PauseConfirmMainMenu = 4684;
    public const int Yes = 4685;
    public const int No = 4686;
    public const int Skip = 4687;

    // Dialogue settings on the pause panel.
    public const int DialogueTextSpeed = 4688;
    public const int DialogueSpeedSlow = 4689;
    public const int DialogueSpeedNormal = 4690;
    public const int DialogueSpeedFast = 4691;
    public const int DialogueSpeedInstant = 4692;
    public const int DialogueAutoAdvance = 4693;
    public const int DialogueSkipRead = 4694;
    public const int DialogueSkipHint = 4695;

    // Endings, chapter ends, a new game and the extras' hints (4900 to 4949).
    /// <summary>"Ending {n}/30": the ending card's number line, {n} the ending's number.</summary>
    public const int EndingNumber = 4900;
    public const int ChapterComplete = 4901;
    public const int PressToContinue = 4902;
    public const int NewGameConfirm = 4903;
    public const int ExtrasUnlockChapter1 = 4904;
    public const int ChapterDoneMark = 4905;

    // Menus, chapter select, options, achievements and cloud saves (4800 to 4899).
    public const int ComingSoon = 4800;
    public const int AchievementUnlocked = 4801;
    public const int AchievementLocked = 4802;
    public const int AchievementUnlockedOn = 4803;
    public const int CloudSaves = 4804;
    public const int CloudSave = 4805;
    public const int CloudLoad = 4806;
    public const int KeychainSave = 4807;
    public const int KeychainLoad = 4808;
    public const int SignIn = 4809;
    public const int OptionMusicVolume = 4810;
    public const int OptionEffectsVolume = 4811;
    public const int Controls = 4817;
    public const int ResetControls = 4818;
    public const int PressAKey = 4819;
    public const int ControlNext = 4820;
    public const int ControlPause = 4821;
    public const int ControlSkip = 4822;
    public const int ControlBreathe = 4823;
    public const int ControlBack = 4824;
    public const int SectionDisplay = 4825;
    public const int SectionSound = 4826;
    public const int SectionStory = 4827;
    public const int SectionFilters = 4828;
    public const int PracticeArena = 4829;

    /// <summary>The seven districts' names, chapter 1 first (4830 to 4836).</summary>
    public const int ChapterNames = 4830;

    public const int EpisodeArrival = 4840;
    public const int EpisodeWalk = 4841;
    public const int EpisodeTeaParty = 4842;
    public const int DifficultyEasyHint = 4845;
    public const int DifficultyNormalHint = 4846;
    public const int DifficultyHardHint = 4847;

    /// <summary>The 24 achievements' names in achievement-index order (4850 to 4873).</summary>
    public const int AchievementNames = 4850;

    /// <summary>The 24 achievements' descriptions in achievement-index order (4874 to 4897).</summary>
    public const int AchievementDescriptions = 4874;

    /// <summary>Every index above, for checks.</summary>
    public static IReadOnlyList<int> All { get; } = typeof(TextIndex).GetFields()
        .Where(f => f.IsLiteral && f.FieldType == typeof(int))
        .Select(f => (int)f.GetRawConstantValue()!)
        .ToArray();
}
