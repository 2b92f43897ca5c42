using System.Numerics;
using Vantrel.Engine;
using Vantrel.Engine.Rendering;
using Vantrel.Game.Menus;
using Color = Vantrel.Engine.Color;

namespace Vantrel.Game.Battle;

/// <summary>
/// What the assist and accessibility settings add to a battle's picture, drawn over the arena: the player's
/// hit area always shown, every enemy bullet with a dark halo and a bright core (readable on any background,
/// in colours that stay apart for every kind of colour blindness: black, white and a strong yellow), and a line
/// saying which assists are on, so a recording or a friend watching knows. Added by the fear meter's
/// controller, so every battle has it.
/// </summary>
public sealed class BattleAssistOverlay : Behaviour, IDrawSource
{
    public GameplyController? controller;

    /// <summary>The bullet halo's colour: near-black, so it parts a bullet from any background.</summary>
    public static readonly Color Halo = new(0.02f, 0.02f, 0.05f, 0.85f);

    /// <summary>The bright core: a strong yellow, seen apart from reds, greens and blues alike.</summary>
    public static readonly Color Core = new(1f, 0.86f, 0.1f, 1f);

    public int DrawPhase => DrawPhases.WorldEffects;

    public int DrawOrder => 50;

    public void Draw(DrawList list, World world)
    {
        var contrast = Accessibility.HighContrastBullets;
        var hitArea = Accessibility.ShowHitArea;
        var assist = Accessibility.AssistOn;
        if (!contrast && !hitArea && !assist)
            return;
        var cam = Camera.Main;
        if (cam is null)
            return;
        if (contrast)
        {
            foreach (var bullet in EnemyProyectile.Live(world))
            {
                var c = bullet.Transform.Position;
                var at = cam.WorldToScreenPoint(c);
                var r = ScreenRadius(cam, c, 0.14f);
                list.AddEllipse(new RectF(at.X - r * 1.6f, at.Y - r * 1.6f, r * 3.2f, r * 3.2f), Halo, source: "bullet halo");
                list.AddEllipse(new RectF(at.X - r * 0.7f, at.Y - r * 0.7f, r * 1.4f, r * 1.4f), Core, source: "bullet core");
            }
        }
        if (hitArea && PlayerController.instance is { } player)
        {
            var c = player.Transform.Position;
            var at = cam.WorldToScreenPoint(c);
            var r = Math.Max(6f, ScreenRadius(cam, c, (player.GetComponent<Vantrel.Engine.Physics.CircleCollider2D>()?.radius ?? 0.1f) * player.Transform.LossyScale.X));
            list.AddEllipse(new RectF(at.X - r, at.Y - r, r * 2, r * 2), Color.White, thickness: 3, source: "hit area");
            list.AddEllipse(new RectF(at.X - 3, at.Y - 3, 6, 6), Core, source: "hit area centre");
        }
        if (assist)
        {
            var text = CachedAssistLine();
            var style = new TextStyle { FontSize = 26, Color = Color.White, Align = TextAlign.MiddleRight, Wrap = false, Rich = false };
            list.AddRect(new RectF(1340, 1020, 560, 44), new Color(0, 0, 0, 0.55f), radius: 10, source: "assist line");
            list.AddText(text, DrawList.BoxMatrix(new RectF(1356, 1020, 530, 44)), new Vector2(530, 44), style, "assist line");
        }
    }

    private static float ScreenRadius(Camera cam, Vector3 at, float worldRadius)
    {
        var a = cam.WorldToScreenPoint(at);
        var b = cam.WorldToScreenPoint(at + new Vector3(worldRadius, 0, 0));
        return MathF.Abs(b.X - a.X);
    }

    private static string Text(int index) => Vantrel.Game.Core.Game_Manager.instance?.dialogues?.GetDialogues2(index) ?? "";

    // The line is drawn every frame of a battle; it only changes when a setting or the language does, so the
    // string is rebuilt only then instead of allocating in the battle's hot path.
    private (int Speed, int Fear, bool Fire, bool Breathe, bool HitArea, string Label) lineKey;
    private string line = "";

    private string CachedAssistLine()
    {
        var key = (Accessibility.GameSpeed, Accessibility.FearGainStep, Accessibility.AutoFire, Accessibility.AutoBreathe,
            Accessibility.ShowHitArea, Text(AccessTexts.HudAssist));
        if (line.Length == 0 || key != lineKey)
        {
            lineKey = key;
            line = AssistLine();
        }
        return line;
    }

    /// <summary>"Assist: speed 70 % · fear 50 % · auto-fire", in the player's language.</summary>
    public static string AssistLine()
    {
        var parts = new List<string>();
        if (Accessibility.GameSpeed < Accessibility.MaxGameSpeed)
            parts.Add($"{Text(AccessTexts.HudSpeed)} {Accessibility.GameSpeed} %");
        if (Accessibility.FearGain < 100)
            parts.Add($"{Text(AccessTexts.HudFear)} {Accessibility.FearGain} %");
        if (Accessibility.AutoFire)
            parts.Add(Text(AccessTexts.HudAutoFire));
        if (Accessibility.AutoBreathe)
            parts.Add(Text(AccessTexts.HudAutoBreathe));
        if (Accessibility.ShowHitArea)
            parts.Add(Text(AccessTexts.HudHitArea));
        return Text(AccessTexts.HudAssist) + " " + string.Join(" · ", parts);
    }
}
