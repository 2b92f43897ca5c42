/*
 * Checks what the menu screens must have in common, then the achievements list and the text table.
 * OpenScreen brings an install to the main menu, sets two flags and clicks through to the named
 * screen; two theories run it for each name, one walking the focus links between controls, the
 * other measuring what was drawn. The last test starts no game: it reads the table file and looks
 * for empty language fields.
 */
using Vantrel.Content.Menus;
using Vantrel.Content.Services;
using Vantrel.Engine;
using Vantrel.Engine.Rendering;
using Vantrel.Engine.UI;
using Vantrel.Game.Core;
using Vantrel.Game.Menus;
using Vantrel.Game.Services;
using Vantrel.Game.Story;

namespace Vantrel.Content.Tests.Menus;

public class MenuScreensTests
{
    /// <summary>
    /// Each name but "menu" is also that of the main menu control that opens the screen.
    /// </summary>
    public static TheoryData<string> Screens => ["menu", "chapters", "options", "extras", "achievements", "cloud"];

    /// <summary>
    /// The install comes back twice: the return value is for the caller's using, which disposes it,
    /// and the out parameter gives it a usable name.
    /// </summary>
    private static MenuInstall OpenScreen(string screen, out MenuInstall install)
    {
        install = new MenuInstall { StoryScenes = [10, 11, 12, 90] };
        install.FirstRunDone();
        install.StartAtMenu();
        var gm = Game_Manager.instance!;
        // Set before the click, so the chapter select has the first chapter's later episodes to
        // lay out.
        gm.eventos[Vantrel.Content.Scenes.Chapter1.ChapterOne.ChapterDone].done = true;
        gm.eventos[FlagIndex.ExtrasUnlocked].done = true;
        if (screen != "menu")
            install.Click(screen);
        return install;
    }

    [Theory]
    [MemberData(nameof(Screens))]
    public void Every_control_of_a_screen_is_reached_from_its_first_focus_by_keys_or_pad(string screen)
    {
        using var _ = OpenScreen(screen, out var install);
        var start = EventSystem.current!.currentSelectedGameObject!.GetComponent<Selectable>()!;
        var controls = install.World.FindObjectsOfType<Selectable>()
            .Where(s => s.IsActiveAndEnabled && s.IsInteractable() && s.navigationMode != NavigationMode.None)
            .ToHashSet();

        // A breadth-first walk over the four focus links; Add returns false for a control already
        // seen, so loops in the navigation end.
        var seen = new HashSet<Selectable> { start };
        var queue = new Queue<Selectable>([start]);
        while (queue.TryDequeue(out var s))
            foreach (var next in new[] { s.FindSelectableOnUp(), s.FindSelectableOnDown(), s.FindSelectableOnLeft(), s.FindSelectableOnRight() })
                if (next is not null && seen.Add(next))
                    queue.Enqueue(next);

        // Sliders keep left and right for their level; the rows above and below reach them.
        Assert.Empty(controls.Except(seen).Select(s => s.Name));
        // The first focus must itself be usable, and a screen with a single control would prove
        // nothing about the walk.
        Assert.Contains(start, controls);
        Assert.True(controls.Count >= 2);
    }

    [Theory]
    [MemberData(nameof(Screens))]
    public void Every_control_and_label_lies_inside_the_16_by_9_screen(string screen)
    {
        using var _ = OpenScreen(screen, out var install);
        install.Host!.Step();
        var screenRect = new RectF(0, 0, 1920, 1080);
        // Clipped items are left out, as scrolled content may reach past the screen and be cut
        // off. One unit of slack is allowed: a left edge at -0.5 passes, one at -2 is listed.
        var outside = install.Host.Backend.LastFrame
            .Where(i => i.Kind is DrawKind.Text or DrawKind.Sprite && i.Clip is null)
            .Select(i => (i.Source, Box: DrawItemBox(i)))
            .Where(x => x.Box.X < -1 || x.Box.Y < -1 || x.Box.XMax > screenRect.XMax + 1 || x.Box.YMax > screenRect.YMax + 1)
            .Select(x => x.Source)
            .ToList();
        Assert.Empty(outside);
    }

    private static RectF DrawItemBox(in DrawItem i)
    {
        // The matrix places the unit square on the screen, so its corners (0,0) and (1,1) give the
        // box. Min and Max order them: (100,50) and (40,90) become 40 to 100 by 50 to 90, so a
        // mirrored item keeps a positive size.
        var a = System.Numerics.Vector2.Transform(System.Numerics.Vector2.Zero, i.Matrix);
        var b = System.Numerics.Vector2.Transform(System.Numerics.Vector2.One, i.Matrix);
        return RectF.FromMinMax(System.Numerics.Vector2.Min(a, b), System.Numerics.Vector2.Max(a, b));
    }

    [Fact]
    public void The_achievements_screen_lists_all_24_in_the_players_language_with_their_state()
    {
        using var install = new MenuInstall();
        install.Platform.OsLanguage = "fr-FR";
        install.FirstRunDone();
        using (var first = install.Start())
        {
            Game_Manager.instance!.eventos[8].done = true; // woke up in Vantrel
            Game_Manager.instance.SaveData();
        }

        install.StartAtMenu(); // the menu reports achievement 0, for the first time
        var notice = install.World.FindObjectOfType<AchievementNotice>()!;
        Assert.Same(PlayGames_Manager.instance!.logros[0], notice.Showing);

        install.Click("achievements");
        // Used unsorted below, so row 0 counts on the search giving the catalogue's order.
        var rows = install.World.FindObjectsOfType<AchievementRow>();
        Assert.Equal(AchievementCatalogue.Entries.Length, rows.Count);
        var tables = Game_Manager.instance!.dialogues!;
        Assert.Equal("Lune de papier", rows[0].title!.text);
        Assert.StartsWith(tables.GetDialogues2(TextIndex.AchievementUnlockedOn), rows[0].state!.text);
        Assert.True(rows[0].unlocked_icon!.ActiveSelf);
        Assert.All(rows.Skip(1), r => Assert.Equal(tables.GetDialogues2(TextIndex.AchievementLocked), r.state!.text));
        Assert.All(rows, r => Assert.False(string.IsNullOrEmpty(r.description!.text)));
        Assert.Equal("1 / 24", install.World.FindObjectOfType<AchievementCounter>()!.label!.text);
    }

    [Fact]
    public void Every_menu_text_and_every_achievement_is_written_in_every_column()
    {
        var rows = File.ReadAllLines(Path.Combine(AppContext.BaseDirectory, "content", "tables", "D2.tsv"));
        // Range takes a start and a count, hence the + 1 to include the last index: 10 to 14 is 5
        // texts.
        int[] used =
        [
            .. Enumerable.Range(TextIndex.ComingSoon, TextIndex.OptionEffectsVolume - TextIndex.ComingSoon + 1),
            .. Enumerable.Range(TextIndex.Controls, TextIndex.PracticeArena - TextIndex.Controls + 1),
            .. Enumerable.Range(TextIndex.ChapterNames, 7),
            TextIndex.EpisodeArrival, TextIndex.EpisodeWalk, TextIndex.EpisodeTeaParty,
            TextIndex.DifficultyEasyHint, TextIndex.DifficultyNormalHint, TextIndex.DifficultyHardHint,
            .. Enumerable.Range(TextIndex.AchievementNames, 24),
            .. Enumerable.Range(TextIndex.AchievementDescriptions, 24),
        ];
        foreach (var i in used)
        {
            // Text i stands on line i + 1 of the file, so text 0 is rows[1].
            var fields = rows[i + 1].Split('\t');
            foreach (var f in TextColumns.LanguageFields)
                Assert.False(string.IsNullOrWhiteSpace(fields[f]), $"text {i} is empty in field {f}");
        }
    }
}
