namespace Vantrel.Game.Menus;

/// <summary>The lines of D2 the accessibility page and the assists show (rows 5800-5899).</summary>
public static class AccessTexts
{
    public const int Title = 5800;
    public const int SectionReading = 5801;
    public const int SectionMotion = 5802;
    public const int SectionAssist = 5803;
    public const int SectionInput = 5804;
    public const int TextSize = 5805;
    public const int LegibleFont = 5806;
    public const int BoxOpacity = 5807;
    public const int LineSpacing = 5808;
    public const int Shake = 5809;
    public const int FlashesOff = 5810;
    public const int EffectsOff = 5811;
    public const int HeadBobOff = 5812;
    public const int FieldOfView = 5813;
    public const int GameSpeed = 5814;
    public const int FearGain = 5815;
    public const int AutoFire = 5816;
    public const int AutoBreathe = 5817;
    public const int ShowHitArea = 5818;
    public const int HighContrast = 5819;
    public const int ToggleAim = 5820;
    public const int FreeMouseLook = 5821;
    public const int SelfVoicing = 5822;
    public const int OpenPage = 5823;

    /// <summary>Step names: 5824 normal, 5825 large, 5826 larger, 5827 largest.</summary>
    public const int SizeNames = 5824;

    /// <summary>Shake steps: 5828 full, 5829 reduced, 5830 off.</summary>
    public const int ShakeNames = 5828;

    /// <summary>Line spacing steps: 5831 normal, 5832 wide, 5833 wider.</summary>
    public const int SpacingNames = 5831;

    public const int HudAssist = 5834;
    public const int HudSpeed = 5835;
    public const int HudFear = 5836;
    public const int HudAutoFire = 5837;
    public const int HudAutoBreathe = 5838;
    public const int HudHitArea = 5839;

    /// <summary>Said beside the self-voicing switch when the machine has no speech service.</summary>
    public const int NoSpeechService = 5840;

    /// <summary>A plain explanation of each setting, 5841 onwards, in the order of the labels from <see cref="TextSize"/>.</summary>
    public const int Explanations = 5841;
}
