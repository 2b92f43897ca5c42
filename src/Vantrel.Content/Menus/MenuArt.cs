/*
 * Builds the menus' shared pictures once, when the class is first used, and returns the same
 * sprite on each later read. MenuKit takes its buttons, rows, boxes and sliders from here and
 * swaps one picture for another as the focus moves. The pictures that replace each other on one
 * control therefore share a size, and a new state picture has to keep to it.
 */
using Vantrel.Engine.Rendering;

namespace Vantrel.Content.Menus;

/// <summary>The pictures of the menus (content/art/ui), each at its drawn size.</summary>
public static class MenuArt
{
    /// <summary>
    /// Comes from the story art instead of art/ui, and is taller than wide, so a square rectangle
    /// distorts it unless the image preserves its aspect.
    /// </summary>
    public static Sprite HostessIcon { get; } = Sprite.FromArt("art/story/characters/hostess_neutral.svg", 900, 1100);

    /// <summary>
    /// Reads the same file at the same size as MedalNormal, so a change to that drawing shows in
    /// both.
    /// </summary>
    public static Sprite Medal { get; } = Sprite.FromArt("art/ui/medal_normal.svg", 128, 128);

    public static Sprite Background { get; } = Sprite.FromArt("art/ui/menu_background.svg", 1920, 1080);
    /// <summary>
    /// The 3:2 shape matters: the options sheet draws it at 1560x1040 and the new-game card at
    /// 960x640, both 3:2, so its ornaments keep their proportions.
    /// </summary>
    public static Sprite Panel { get; } = Sprite.FromArt("art/ui/panel.svg", 1200, 800);
    /// <summary>
    /// MenuKit.Button shows this one at rest and hands the next two to Lit as the focused and
    /// disabled looks.
    /// </summary>
    public static Sprite Button { get; } = Sprite.FromArt("art/ui/button.svg", 520, 110);
    public static Sprite ButtonSelected { get; } = Sprite.FromArt("art/ui/button_selected.svg", 520, 110);
    public static Sprite ButtonDisabled { get; } = Sprite.FromArt("art/ui/button_disabled.svg", 520, 110);
    public static Sprite Card { get; } = Sprite.FromArt("art/ui/card.svg", 220, 280);
    public static Sprite CardSelected { get; } = Sprite.FromArt("art/ui/card_selected.svg", 220, 280);
    public static Sprite Pointer { get; } = Sprite.FromArt("art/ui/next_indicator.svg", 64, 64);
    public static Sprite Row { get; } = Sprite.FromArt("art/ui/row.svg", 1200, 80);
    public static Sprite RowSelected { get; } = Sprite.FromArt("art/ui/row_selected.svg", 1200, 80);
    /// <summary>
    /// Box and tick are laid over each other in one square, so the tick's place inside its own
    /// drawing decides where it sits in the box.
    /// </summary>
    public static Sprite ToggleBox { get; } = Sprite.FromArt("art/ui/toggle_box.svg", 64, 64);
    public static Sprite ToggleCheck { get; } = Sprite.FromArt("art/ui/toggle_check.svg", 64, 64);
    public static Sprite ArrowLeft { get; } = Sprite.FromArt("art/ui/arrow_left.svg", 64, 64);
    public static Sprite ArrowRight { get; } = Sprite.FromArt("art/ui/arrow_right.svg", 64, 64);
    public static Sprite ScrollTrack { get; } = Sprite.FromArt("art/ui/scroll_track.svg", 120, 32);
    public static Sprite ScrollHandle { get; } = Sprite.FromArt("art/ui/scroll_handle.svg", 120, 32);
    public static Sprite ScrollGrip { get; } = Sprite.FromArt("art/ui/scroll_grip.svg", 32, 16);
    public static Sprite SliderTrack { get; } = Sprite.FromArt("art/ui/slider_track.svg", 400, 24);
    public static Sprite SliderFill { get; } = Sprite.FromArt("art/ui/slider_fill.svg", 400, 24);
    public static Sprite SliderKnob { get; } = Sprite.FromArt("art/ui/slider_knob.svg", 48, 48);
    public static Sprite Lock { get; } = Sprite.FromArt("art/ui/lock.svg", 128, 128);
    public static Sprite AchievementBadge { get; } = Sprite.FromArt("art/ui/achievement_badge.svg", 128, 128);
    public static Sprite MedalEasy { get; } = Sprite.FromArt("art/ui/medal_easy.svg", 128, 128);
    public static Sprite MedalNormal { get; } = Sprite.FromArt("art/ui/medal_normal.svg", 128, 128);
    public static Sprite MedalHard { get; } = Sprite.FromArt("art/ui/medal_hard.svg", 128, 128);
    public static Sprite ChapterDone { get; } = Sprite.FromArt("art/ui/chapter_done.svg", 128, 128);

    /// <summary>The round badge of each of the seven districts, chapter 1 first.</summary>
    public static IReadOnlyList<Sprite> ChapterIcons { get; } =
    [
        Icon("ch01_tea_cup"), Icon("ch02_hedge_maze"), Icon("ch03_wardrobe"), Icon("ch04_heart_fair"),
        Icon("ch05_looking_street"), Icon("ch06_critics_gallery"), Icon("ch07_bell_tower"),
    ];

    /// <summary>Chapter 12's badge: the split mirror with the black dress.</summary>
    public static Sprite SecondFittingIcon { get; } = Icon("ch12_second_fitting");

    /// <summary>
    /// Takes the bare file name; folder and extension are added here, and the square 256 size
    /// applies to each chapter badge.
    /// </summary>
    private static Sprite Icon(string name) => Sprite.FromArt($"art/ui/chapter_icons/{name}.svg", 256, 256);
}
