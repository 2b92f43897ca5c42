using System.Numerics;
using Vantrel.Engine;
using Vantrel.Engine.Rendering;
using Vantrel.Game.Minigames;

namespace Vantrel.Content.Scenes.Chapter8;

/// <summary>
/// The two rooms of the post office that are drawn in layers rather than as one picture: behind the dialogue
/// screen, the camera sees the back wall, strips of letters sliding down it without end, postcards shuttling
/// and spinning on their wires, and the props the story shows and hides from its lines (the Ghost, the page,
/// the letters pushed into the slot). World units are the art's pixels over 100, the camera's ten units tall.
/// </summary>
public static class PaperPostRooms
{
    /// <summary>Letters leave the strip's top and bottom this far beyond the camera's view, so none pops in.</summary>
    public const float StripTop = 6.4f;

    public const float StripBottom = -6.4f;

    /// <summary>The strips of the sorting room: their x (where the back wall's bands are) and speeds.</summary>
    public static readonly (float X, float Speed)[] SortingStrips =
    [
        (-7.0f, 0.75f), (-4.4f, 1.05f), (0f, 0.6f), (4.4f, 0.9f), (7.0f, 0.7f),
    ];

    /// <summary>The two strips left of the pigeonholes in the slot room.</summary>
    public static readonly (float X, float Speed)[] SlotStrips = [(-7.6f, 0.8f), (-5.6f, 0.6f)];

    /// <summary>Where the slot is on the slot room's wall, and where the letter is held up to it.</summary>
    public static readonly Vector3 SlotMouth = new(5.3f, 2.4f, 0f);

    /// <summary>
    /// The sorting room of scene 121; the Ghost drifts above the strips, hidden until the story shows it, and
    /// <paramref name="strips"/> are the strips in <see cref="SortingStrips"/> order.
    /// </summary>
    public static SceneObject SortingRoom(out StripLoop[] strips)
    {
        Backdrop(PaperPostArt.SortingRoom);
        strips = [.. SortingStrips.Select(s => Strip(s.X, s.Speed, 1.6f))];
        Postcard(PaperPostArt.Postcards[0], 3.9f, -8f, -2.8f, 1.1f, 18f, -6f);
        Postcard(PaperPostArt.Postcards[1], 3.2f, 2.8f, 8f, 0.8f, -24f, 7f);
        Postcard(PaperPostArt.Postcards[1], 4.4f, -1.6f, 6.5f, 1.4f, 12f, 0f);
        return Ghost(new Vector3(-5.5f, 1.8f, 0f), -6.4f, -2.6f);
    }

    /// <summary>The slot room of scene 122 and its props, each hidden until a line shows it.</summary>
    public static SlotRoomProps SlotRoom()
    {
        Backdrop(PaperPostArt.SlotWall);
        foreach (var (x, speed) in SlotStrips)
            Strip(x, speed, 1.5f);
        Postcard(PaperPostArt.Postcards[0], 4.2f, -8.4f, -4.6f, 0.7f, 15f, -6f);
        var ghost = Ghost(new Vector3(3.4f, 1.4f, 0f), 2.6f, 3.8f);
        var page = Prop("page", PaperPostArt.Page, new Vector3(0f, 1.3f, 0f), 9);
        page.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.05f);
        var answer = Prop("answer", PaperPostArt.BigLetter, SlotMouth, 7);
        var self = Prop("to herself", PaperPostArt.SelfLetter, SlotMouth + new Vector3(-1.4f, -1.2f, 0f), 7);
        return new SlotRoomProps(ghost, page,
            answer.AddComponent<ReduceObject>(r => r.speed_reduce = 0.6f),
            self.AddComponent<ReduceObject>(r => r.speed_reduce = 0.6f));
    }

    private static void Backdrop(Sprite art) =>
        new SceneObject("Back wall").AddComponent<SpriteRenderer>(r =>
        {
            r.sprite = art;
            r.sortingLayer = SortingLayers.Background;
        });

    /// <summary>
    /// One strip: a letter every <paramref name="spacing"/> units from the bottom to the top, each sliding down
    /// at the strip's speed, the papers taken in turn so neighbouring strips never line up the same.
    /// </summary>
    public static StripLoop Strip(float x, float speed, float spacing)
    {
        var strip = new SceneObject($"Strip {x}");
        var loop = strip.AddComponent<StripLoop>(l =>
        {
            l.top = StripTop;
            l.bottom = StripBottom;
        });
        var count = (int)MathF.Floor((StripTop - StripBottom) / spacing);
        var step = (StripTop - StripBottom) / count;
        var turn = (int)MathF.Abs(x * 10f);
        for (var i = 0; i < count; i++)
        {
            var letter = new SceneObject($"letter {i}", strip.Transform);
            // A little sway off the strip's middle and a tilt, as if each was dropped there by hand.
            var sway = ((i * 7 + turn) % 5 - 2) * 0.06f;
            letter.Transform.Position = new Vector3(x + sway, StripBottom + step * (i + 0.5f), 0f);
            letter.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, ((i * 5 + turn) % 7 - 3) * 0.05f);
            var picture = letter.AddComponent<SpriteRenderer>(r =>
            {
                r.sprite = PaperPostArt.Letters[0];
                r.sortingOrder = 2;
            });
            // Each envelope takes one of the papers by chance, so no two visits sort the same post.
            letter.AddComponent<RandomSprite>(r =>
            {
                r.sprt = picture;
                r.sprites = PaperPostArt.Letters;
            });
            letter.AddComponent<CintaMovement>(c => c.speed = speed);
            loop.letters.Add(letter.Transform);
        }
        return loop;
    }

    private static RotatorCard Postcard(Sprite art, float wireY, float left, float right, float speed, float spin, float startX)
    {
        var card = new SceneObject("Postcard");
        card.Transform.LocalPosition = new Vector3(startX, wireY, 0f);
        card.AddComponent<SpriteRenderer>(r =>
        {
            r.sprite = art;
            r.sortingOrder = 4;
        });
        return card.AddComponent<RotatorCard>(c =>
        {
            c.x_movement = new Vector2(left, right);
            c.speed = speed;
            c.speed_rot = spin;
        });
    }

    /// <summary>The Ghost, hidden: it drifts to and fro between two x at its height, without spinning.</summary>
    private static SceneObject Ghost(Vector3 at, float left, float right)
    {
        var ghost = new SceneObject("Ghost");
        ghost.Transform.LocalPosition = at;
        ghost.AddComponent<SpriteRenderer>(r =>
        {
            r.sprite = PaperPostArt.Ghost;
            r.sortingOrder = 6;
            r.color = new Color(1f, 1f, 1f, 0.88f);
        });
        ghost.AddComponent<RotatorCard>(c =>
        {
            c.x_movement = new Vector2(left, right);
            c.speed = 0.45f;
            c.speed_rot = 0f;
        });
        ghost.SetActive(false);
        return ghost;
    }

    private static SceneObject Prop(string name, Sprite art, Vector3 at, int order)
    {
        var o = new SceneObject(name);
        o.Transform.Position = at;
        o.AddComponent<SpriteRenderer>(r =>
        {
            r.sprite = art;
            r.sortingOrder = order;
        });
        o.SetActive(false);
        return o;
    }
}
