using Vantrel.Engine.Rendering;

namespace Vantrel.Content.Scenes.Chapter8;

/// <summary>The pictures of the post office outside its script: the two rooms drawn in layers, their props, and the badge.</summary>
public static class PaperPostArt
{
    private const string Folder = "art/minigames/paper_post/";

    public static Sprite Icon { get; } = Sprite.FromArt("art/ui/chapter_icons/ch08_paper_post.svg", 256, 256);

    /// <summary>The sorting room's back wall and its empty strips (1920x1080, 100 px a unit, like the camera).</summary>
    public static Sprite SortingRoom { get; } = Sprite.FromArt(Folder + "sorting_room.svg", 1920, 1080);

    /// <summary>The pigeonholes, the writing desk and the brass slot.</summary>
    public static Sprite SlotWall { get; } = Sprite.FromArt(Folder + "slot_wall.svg", 1920, 1080);

    /// <summary>Envelopes riding the strips, in three papers.</summary>
    public static Sprite[] Letters { get; } =
    [
        Sprite.FromArt(Folder + "letter_cream.svg", 120, 84),
        Sprite.FromArt(Folder + "letter_blue.svg", 120, 84),
        Sprite.FromArt(Folder + "letter_rose.svg", 120, 84),
    ];

    /// <summary>Grandmother's envelope, with the lavender stamp.</summary>
    public static Sprite GrandmaLetter { get; } = Sprite.FromArt(Folder + "letter_grandma.svg", 120, 84);

    /// <summary>The same envelope drawn large, for the slot.</summary>
    public static Sprite BigLetter { get; } = Sprite.FromArt(Folder + "letter_cream.svg", 300, 210);

    /// <summary>The letter to herself, addressed in her own hand.</summary>
    public static Sprite SelfLetter { get; } = Sprite.FromArt(Folder + "letter_self.svg", 300, 210);

    /// <summary>Grandmother's page, unfolded.</summary>
    public static Sprite Page { get; } = Sprite.FromArt(Folder + "letter_page.svg", 560, 700);

    public static Sprite[] Postcards { get; } =
    [
        Sprite.FromArt(Folder + "postcard_sea.svg", 150, 100),
        Sprite.FromArt(Folder + "postcard_roses.svg", 150, 100),
    ];

    /// <summary>Her hand reaching into the strip, for the catch.</summary>
    public static Sprite Hand { get; } = Sprite.FromArt(Folder + "hand.svg", 130, 180);

    /// <summary>The Ghost of the maze, the portrait's own picture at a glimpse's size.</summary>
    public static Sprite Ghost { get; } = Sprite.FromArt("art/story/characters/ghost_neutral.svg", 240, 293);
}
