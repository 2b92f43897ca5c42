using Vantrel.Engine;
using Vantrel.Engine.Animation;
using Vantrel.Engine.UI;
using Vantrel.Game.Core;
using Vantrel.Game.Presentation;

namespace Vantrel.Game.Battle.Bosses.Tea;

/// <summary>
/// What the Hostess's timeline does besides attacking, as operations its animation events can name: the
/// phase banner, sounds, the screen shake and the flash. The events reach only the animated object's own
/// components, and these pieces live on the interface and the camera.
/// </summary>
public sealed class HostessCues : Behaviour
{
    public const string BannerState = "banner_show";
    public const string ShakeState = "camera_shake";

    public Text? banner_text;
    public Animator? banner;

    /// <summary>Lines of table D2 for the banners of phases 1 to 4.</summary>
    public int[] banner_lines = [];

    public Animator? shake;
    public SceneObject? flash;

    /// <summary>The banner of phase <paramref name="phase"/> (1 to 4).</summary>
    public void ShowBanner(int phase)
    {
        var i = phase - 1;
        if (banner_text is not null && i >= 0 && i < banner_lines.Length)
            banner_text.text = Game_Manager.instance?.dialogues?.GetDialogues2(banner_lines[i]) ?? "";
        banner?.Play(BannerState, -1, 0f);
    }

    public void PlaySfx(int index) => Audio_manager.instance?.Play(index);

    /// <summary>A shake of the screen, when the player keeps the extra animations on.</summary>
    public void Shake()
    {
        var gm = Game_Manager.instance;
        if (gm is null || (gm.eventos.Count > FlagIndex.ExtraAnimations && gm.eventos[FlagIndex.ExtraAnimations].done))
            shake?.Play(ShakeState, -1, 0f);
    }

    public void Flash() => BossScreen.Flash(flash);
}
