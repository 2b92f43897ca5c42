/*
 * Checks that what the credits, gallery and photo mode refer to is really shipped, by comparing
 * the static catalogues with files on disk. Neither test starts the game: pictures and the parts
 * list are read from the content folder beside the test binaries, and licence texts from a
 * licenses folder five levels above them. A new part or picture therefore needs its file as well
 * as its entry.
 */
using Vantrel.Content.Extras;
using Vantrel.Game.Menus;

namespace Vantrel.Content.Tests.Extras;

public class ExtrasContentTests
{
    private static string Content(string path) => Path.Combine(AppContext.BaseDirectory, "content", path);

    [Fact]
    public void The_credits_name_the_game_s_roles_first_then_every_shipped_part_with_its_licence()
    {
        var parts = ThirdPartyPart.Parse(File.ReadAllText(Content(CreditsScene.PartsList)));
        Assert.Contains(parts, p => p.Name == "Raylib-cs");
        Assert.Contains(parts, p => p.Name.StartsWith("Noto"));
        var lines = CreditsScene.Lines(null).Select(l => l.Text).ToList();
        var firstPart = lines.IndexOf($"{parts[0].Name} {parts[0].Version}");
        // IndexOf gives -1 for a missing line, which would also be smaller than firstPart, so the
        // lower bound is needed.
        Assert.True(lines.IndexOf("The Vantrel team") is >= 0 and var team && team < firstPart);
        foreach (var p in parts)
        {
            var at = lines.IndexOf($"{p.Name} {p.Version}");
            Assert.True(at > 0, $"{p.Name} is missing from the credits");
            // The licence must stand within four lines counted from the part's own; a match
            // further down does not count.
            Assert.Contains($"Licence {p.Licence}", lines.Skip(at).Take(4));
            Assert.True(File.Exists(Path.Combine(AppContext.BaseDirectory, "..", "..", "..", "..", "..", "licenses", p.LicenceFile)),
                $"the licence text {p.LicenceFile} of {p.Name} is not in licenses/");
        }
    }

    [Fact]
    public void Every_picture_of_the_gallery_photo_mode_and_credits_is_drawn_and_every_locked_one_says_how_to_unlock_it()
    {
        // The kind picks the folder, and any kind other than the two named is looked for under
        // art/extras.
        var arts = GalleryCatalogue.Entries.Select(e => e.Kind switch
        {
            "background" => $"art/story/backgrounds/{e.Name}.svg",
            "character" => $"art/story/characters/{e.Name}.svg",
            _ => $"art/extras/{e.Name}.svg",
        })
            .Concat(ExtrasArt.Backgrounds.Select(b => $"art/story/backgrounds/{b}.svg"))
            .Concat(ExtrasArt.FullCast.Concat(ExtrasArt.MainCast).Select(c => $"art/story/characters/{c}.svg"))
            .Concat(CreditsScene.Pictures.SelectMany(p => new[] { $"art/story/characters/{p.Figure}.svg", $"art/story/backgrounds/{p.Background}.svg" }));
        foreach (var art in arts)
            Assert.True(File.Exists(Content(art)), $"{art} is missing");
        // A negative flag marks an entry that is open from the start, so it needs no hint.
        Assert.All(GalleryCatalogue.Entries.Where(e => e.Flag >= 0), e => Assert.InRange(e.Hint, ExtrasText.UnlockFinishChapter1, ExtrasText.UnlockExtras));
        Assert.Contains(GalleryCatalogue.Entries, e => e.Flag < 0); // something to see on a first visit
    }
}
