/*
 * Builds the credits screen in code and drives the whole roll from a single animation clip. Build
 * asks Lines for the text, stacks one label per line in a masked column and sums their heights;
 * that height fixes the duration, which Clip turns into the scroll curve, the picture cues and the
 * closing event. The Animator plays the clip on one object, where CreditsRoll supplies the scroll
 * value and Credits the cue and finish methods. The lines must be laid out before the clip is
 * made, since its length depends on them.
 */
using System.Numerics;
using Vantrel.Content.Menus;
using Vantrel.Content.Scenes;
using Vantrel.Engine;
using Vantrel.Engine.Animation;
using Vantrel.Engine.Rendering;
using Vantrel.Engine.UI;
using Vantrel.Game.Core;
using Vantrel.Game.Menus;
using Vantrel.Game.Story;

namespace Vantrel.Content.Extras;

/// <summary>
/// Scene 94, the credits: the game's own roles, then every third-party part shipped with its licence, read
/// from the list kept beside the licence texts; a character picture with its background changes on the
/// roll's cues. Holding the mouse, a touch or "AButton" runs it fifteen times faster; at the end (or with
/// "BButton") the menu comes back.
/// </summary>
public static class CreditsScene
{
    public const int Index = 94;

    /// <summary>The list of shipped parts, in the content folder.</summary>
    public const string PartsList = "licenses/parts.tsv";

    /// <summary>Canvas units the roll rises per second at normal speed.</summary>
    public const float RollSpeed = 80f;

    /// <summary>
    /// The order is the order of the cues, and both halves of a pair share one index: Build splits
    /// them into two parallel arrays for Credits.
    /// </summary>
    public static readonly (string Figure, string Background)[] Pictures =
    [
        ("tavione_smiling", "invitation_card"), ("hostess_neutral", "tea_party"), ("tavione_surprised", "hedge_gate"),
        ("hostess_angry", "frozen_table"), ("tavione_neutral", "arrival_paper_town"),
    ];

    /// <summary>
    /// Size sets the row height as well as the lettering, so a Line with empty Text serves as a
    /// gap: size 40 leaves 64 units.
    /// </summary>
    public sealed record Line(string Text, float Size, Color Color, bool Bold = false);

    public static void Build(World world)
    {
        // Begin returns null when the guard has sent the player to start-up; nothing may be built
        // then.
        if (ExtrasStage.Begin(Color.Black) is not { } stage)
            return;
        var kit = stage.Kit;
        var root = stage.Root;
        var fondo = kit.Picture("fondo", root, new RectF(0, 0, 1920, 1080), null);
        kit.Picture("dim", root, new RectF(0, 0, 1920, 1080), null, Color.Black.WithAlpha(0.35f));
        kit.Picture("column_shade", root, new RectF(880, 0, 1040, 1080), null, MenuKit.Ink.WithAlpha(0.8f));

        var pictures = new SceneObject[Pictures.Length];
        for (var i = 0; i < Pictures.Length; i++)
        {
            // The box keeps the 900 by 1100 shape of the figures: 760 wide gives about 929 high.
            pictures[i] = kit.Picture("char_" + Pictures[i].Figure, root, new RectF(60, 120, 760, 929), ExtrasArt.Figure(Pictures[i].Figure),
                preserveAspect: true).SceneObject;
            // Hidden until the roll's cues; the first cue comes at time 0.
            pictures[i].SetActive(false);
        }

        var viewport = kit.Node("viewport", root, new RectF(900, 0, 1000, 1080));
        // Clips the lines to the viewport, since the column is far longer than the screen and
        // starts outside it.
        viewport.AddComponent<RectMask2D>();
        var lines = Lines(world);
        var column = kit.Node("column", viewport.Transform, new RectF(0, 0, 1000, 10));
        var y = 0f;
        foreach (var line in lines)
        {
            // Row height is 1.6 times the text size, so the 96 title takes 153.6 units and the
            // next line starts there.
            var h = line.Size * 1.6f;
            var label = kit.Label("line", column.Transform, new RectF(20, y, 960, h), line.Size, line.Color, TextAlign.MiddleCenter, bold: line.Bold,
                text: line.Text);
            label.bestFit = true;
            y += h;
        }
        var height = y;

        var back = stage.BackButton(root, new RectF(24, 24, 260, 72));
        kit.Picture("hint_band", root, new RectF(0, 996, 880, 68), null, MenuKit.Ink.WithAlpha(0.8f));
        stage.Hints(root, new RectF(24, 1000, 840, 60), ExtrasText.CreditsMouseHint, ExtrasText.CreditsPadHint);

        // CreditsRoll, Animator and Credits share this object because the clip addresses its
        // scroll member with an empty path and its events name methods of Credits.
        var obj = new SceneObject("Credits");
        obj.AddComponent<CreditsRoll>(r =>
        {
            r.column = (RectTransform)column.Transform;
            r.start_y = -1080;
        });
        // The distance is the viewport's 1080 units plus the whole column, so the last line also
        // passes through. A column of 2120 gives 3200 / 80 = 40 s.
        var duration = (1080 + height) / RollSpeed;
        var clip = Clip(duration, Pictures.Length);
        var states = new AnimatorController("credits");
        states.AddState("roll", clip);
        states.DefaultState = "roll";
        var anim = obj.AddComponent<Animator>(a => a.controller = states);
        var credits = obj.AddComponent<Credits>(c =>
        {
            c.fondo = fondo;
            c.credits_char = pictures;
            c.credits_bc = [.. Pictures.Select(p => ExtrasArt.Background(p.Background))];
            c.anim = anim;
        });
        var toMenu = obj.AddComponent<SceneButton>(s =>
        {
            s.scene = MainMenuScene.Index;
            s.transitions = stage.Presentation.Transitions;
        });
        credits.onEnd.Add(toMenu, static s => s.Go());
        stage.Events.firstSelectedGameObject = back.SceneObject;
    }

    /// <summary>The roll: the column rises over <paramref name="duration"/> seconds; the pictures change at even cues; then the end.</summary>
    public static AnimationClip Clip(float duration, int pictures)
    {
        // The extra 1.5 s leave room after the scroll ends for the finish event, which must fall
        // inside the clip.
        var clip = new AnimationClip("credits_roll", duration + 1.5f)
            .Member("", nameof(CreditsRoll), nameof(CreditsRoll.scroll), new Keyframe(0, 0), new Keyframe(duration, duration * RollSpeed));
        // With 40 s and five pictures the cues fall at 0, 8, 16, 24 and 32 s. They carry no index,
        // so the count passed in must match the picture arrays.
        for (var i = 0; i < pictures; i++)
            clip.Event(i * duration / pictures, nameof(Credits.CallChar_));
        clip.Event(duration + 1.4f, nameof(Credits.Finish));
        return clip;
    }

    /// <summary>The lines of the roll in the language shown: the roles, then the parts and their licences.</summary>
    public static List<Line> Lines(World? world)
    {
        var t = Game_Manager.instance?.dialogues;
        // A missing manager, table or row, or an empty row, falls back to the English text, so
        // Lines also works without a running game.
        string T(int index, string english) => t?.GetDialogues2(index) is { Length: > 0 } s ? s : english;
        var lines = new List<Line>
        {
            new("Vantrel", 96, MenuKit.Cream, true),
            new(T(ExtrasText.Credits, "Credits"), 48, MenuKit.Red, true),
            new("", 40, MenuKit.Cream),
        };
        foreach (var role in new[] { ExtrasText.RoleStory, ExtrasText.RoleArt, ExtrasText.RoleMusic, ExtrasText.RoleCode, ExtrasText.RoleTranslation })
        {
            lines.Add(new(T(role, ""), 34, Gold, true));
            lines.Add(new(T(ExtrasText.TheTeam, "The Vantrel team"), 40, MenuKit.Cream));
            lines.Add(new("", 24, MenuKit.Cream));
        }
        lines.Add(new("", 40, MenuKit.Cream));
        lines.Add(new(T(ExtrasText.MadeWith, "Made with"), 48, MenuKit.Red, true));
        lines.Add(new("", 24, MenuKit.Cream));
        var problems = new List<string>();
        foreach (var p in ThirdPartyPart.Parse(TextAsset.FromContent(PartsList).GetText(world), problems))
        {
            lines.Add(new($"{p.Name} {p.Version}", 38, Gold, true));
            lines.Add(new(p.Purpose, 26, MenuKit.Cream));
            lines.Add(new($"{T(ExtrasText.Licence, "Licence")} {p.Licence}", 28, MenuKit.Cream));
            lines.Add(new("© " + p.Copyright, 26, MenuKit.Cream));
            lines.Add(new("", 24, MenuKit.Cream));
        }
        // Problems in the list go to the log, not onto the screen, and are read only after the
        // loop has gone through the parts.
        foreach (var problem in problems)
            Debug.Log($"{PartsList}: {problem}");
        lines.Add(new(T(ExtrasText.LicenceTextsShipped, ""), 28, MenuKit.Cream));
        lines.Add(new("", 120, MenuKit.Cream));
        lines.Add(new(T(ExtrasText.ThanksForPlaying, "Thank you for playing"), 56, MenuKit.Cream, true));
        return lines;
    }

    private static readonly Color Gold = Color.FromBytes(0xD9, 0xA4, 0x41);
}
