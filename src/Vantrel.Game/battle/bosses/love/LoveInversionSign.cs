using System.Globalization;
using Vantrel.Engine;
using Vantrel.Engine.Rendering;
using Vantrel.Engine.UI;

namespace Vantrel.Game.Battle.Bosses.Love;

/// <summary>
/// Makes the reversal of the controls impossible to miss: a warning while it is announced, then a sign with
/// the seconds left while it lasts, and the player's figure tinted for as long as the controls run backwards.
/// The sprites are drawn without their material, so the tint is what the player really sees.
/// </summary>
public sealed class LoveInversionSign : Behaviour
{
    public LoveF2? phase;

    /// <summary>Shown while the reversal is announced.</summary>
    public SceneObject? warning;

    /// <summary>Shown while the controls are reversed.</summary>
    public SceneObject? reversed;

    /// <summary>Seconds left of the reversal, one decimal.</summary>
    public Text? countdown;

    public Color tint = new(0.55f, 0.75f, 1f, 1f);

    [NonSerialized] private SpriteRenderer? tinted;
    [NonSerialized] private Color own;

    public bool Warning { get; private set; }

    public bool Reversed { get; private set; }

    protected override void Update()
    {
        var player = PlayerController.instance;
        Reversed = player is { inversed_controllers: true };
        Warning = !Reversed && phase.Alive() && phase!.WarningLeft > 0f;
        warning?.SetActive(Warning);
        reversed?.SetActive(Reversed);
        if (Reversed && countdown is not null && phase.Alive())
            countdown.text = MathF.Max(0.1f, phase!.InversionLeft).ToString("0.0", CultureInfo.InvariantCulture);

        var sprite = player?.sprt_player;
        if (Reversed && sprite is not null && tinted is null)
        {
            tinted = sprite;
            own = sprite.color;
            sprite.color = tint;
        }
        else if (!Reversed && tinted is not null)
        {
            if (tinted.Alive())
                tinted.color = own;
            tinted = null;
        }
    }
}
