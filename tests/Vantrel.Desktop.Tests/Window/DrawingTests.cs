/*
 * Draws small scenes in a real window and checks the pixels or the renderer's counters afterwards.
 * Each test opens a window, fills a DrawList in a callback passed to Screen.Draw, and samples the
 * capture that comes back. Scenes use design units of 1920 by 1080 whatever the window size;
 * Screen.At and Screen.CountDifferent take the same units, while capture.Pixel takes window
 * pixels. Items are painted in the order they are added, so each scene clears first.
 */
using System.Numerics;
using Vantrel.Engine;
using Vantrel.Engine.Rendering;

namespace Vantrel.Desktop.Tests.Window;

/// <summary>
/// Tests in one xUnit collection don't run at the same time, which matters because raylib's window
/// is global to the process.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class DrawingTests
{
    /// <summary>
    /// None of the shapes has this colour, nor do the black letterbox bars, so finding it shows
    /// that the background was left bare.
    /// </summary>
    private static readonly Color Paper = Color.FromBytes(0xF3, 0xE9, 0xD2);
    /// <summary>
    /// Its quarters are red and green above, blue and white below. As all four differ, any flip or
    /// turn shows in the sampled colours.
    /// </summary>
    private static readonly ArtTexture Quadrants = new("art/samples/quadrants.svg", 64, 64);

    [DisplayFact]
    public void A_known_scene_lands_where_it_was_drawn()
    {
        using var window = Screen.Open();
        var capture = Screen.Draw(window, list =>
        {
            Screen.Clear(list, Paper);
            list.AddRect(new RectF(0, 0, 960, 540), new Color(1, 0, 0));
            list.AddEllipse(new RectF(960, 540, 960, 540), new Color(0, 0, 1));
            list.AddRect(new RectF(1000, 100, 400, 300), new Color(0, 0.5f, 0), thickness: 20, radius: 40);
            list.AddLine(new Vector2(100, 800), new Vector2(900, 800), new Color(0, 0, 0), thickness: 12);
            // Covers 200 to 600 across and 600 to 1000 down, so its quarters meet at (400, 800)
            // and the four points sampled below are their centres. It also hides part of the black
            // line, which is therefore sampled at x 800.
            Screen.Sprite(list, Quadrants, new RectF(200, 600, 400, 400));
        }, save: "known_scene.png");

        // The window is two thirds of the design size, so this scene also checks the scaling:
        // design point (1440, 810) is window pixel (960, 540).
        Assert.Equal(1280, capture.Width);
        Assert.Equal(720, capture.Height);
        Screen.AssertColor(Screen.At(capture, 480, 100), 255, 0, 0);
        Screen.AssertColor(Screen.At(capture, 1440, 810), 0, 0, 255);
        // Outside the ellipse, in the corner of its box: the paper shows.
        Screen.AssertColor(Screen.At(capture, 1900, 1070), 0xF3, 0xE9, 0xD2);
        // The outline is drawn, its inside is not.
        Screen.AssertColor(Screen.At(capture, 1200, 110), 0, 128, 0, 10);
        // The outline is 20 thick along a box from (1000, 100) to (1400, 400), so y 110 hits its
        // top edge and y 250 its empty middle.
        Screen.AssertColor(Screen.At(capture, 1200, 250), 0xF3, 0xE9, 0xD2);
        Screen.AssertColor(Screen.At(capture, 800, 800), 0, 0, 0, 10);
        // The picture is upright: red at its top-left, white at its bottom-right.
        Screen.AssertColor(Screen.At(capture, 300, 700), 0xE0, 0x20, 0x20);
        Screen.AssertColor(Screen.At(capture, 500, 700), 0x20, 0xC0, 0x40);
        Screen.AssertColor(Screen.At(capture, 300, 900), 0x20, 0x40, 0xE0);
        Screen.AssertColor(Screen.At(capture, 500, 900), 0xFF, 0xFF, 0xFF);
    }

    [DisplayFact]
    public void Clipped_items_are_cut_to_their_mask_and_the_cut_ends_with_them()
    {
        using var window = Screen.Open();
        var capture = Screen.Draw(window, list =>
        {
            Screen.Clear(list, Paper);
            // A scroll view's row half inside its viewport (the top half of the screen).
            ref var row = ref list.AddRect(new RectF(100, 300, 800, 500), new Color(1, 0, 0));
            // The row is held by ref, so this sets the clip on the item inside the list; on a copy
            // it would be lost. The row runs from y 300 to 800 and the mask ends at 540, so only
            // 300 to 540 may show.
            row.Clip = new RectF(0, 0, 1920, 540);
            // Drawn after, unclipped: the scissor must not linger.
            list.AddRect(new RectF(1000, 300, 800, 500), new Color(0, 0, 1));
        }, save: "clipped.png");
        Screen.AssertColor(Screen.At(capture, 500, 400), 255, 0, 0);
        Screen.AssertColor(Screen.At(capture, 500, 700), 0xF3, 0xE9, 0xD2);
        // The point at y 700 lies below the earlier mask, so blue here means the clip ended with
        // its own item.
        Screen.AssertColor(Screen.At(capture, 1400, 700), 0, 0, 255);
    }

    [DisplayFact]
    public void Sprites_follow_their_matrix_rotated_and_flipped()
    {
        using var window = Screen.Open();
        var capture = Screen.Draw(window, list =>
        {
            Screen.Clear(list, Color.Black);
            // Flipped left to right: green now at the top-left.
            var flip = Matrix3x2.CreateScale(-400, 400) * Matrix3x2.CreateTranslation(600, 100);
            // The matrix maps a unit square to the screen. Scaling by -400 sends x from 0..1 to
            // 0..-400, and adding 600 gives 600..200, so the box is 200 to 600 with its sides
            // swapped.
            list.AddSprite(Quadrants, flip, new Vector2(400, 400), Color.White, new RectF(0, 0, 1, 1));
            // A quarter turn clockwise about the box's centre: red moves to the top-right.
            var turn = Matrix3x2.CreateScale(400, 400) * Matrix3x2.CreateTranslation(-200, -200) * Matrix3x2.CreateRotation(MathF.PI / 2) * Matrix3x2.CreateTranslation(1400, 300);
            // The steps apply from left to right: scale, move the centre to the origin, turn, move
            // into place. Turning before centring would swing the picture around its corner. With
            // y pointing down, the corner (-200, -200) turns to (200, -200) and lands at (1600,
            // 100), the top right.
            list.AddSprite(Quadrants, turn, new Vector2(400, 400), Color.White, new RectF(0, 0, 1, 1));
            // Half transparent over black: half the brightness.
            list.AddSprite(Quadrants, DrawList.BoxMatrix(new RectF(200, 600, 400, 400)), new Vector2(400, 400), new Color(1, 1, 1, 0.5f), new RectF(0, 0, 1, 1));
        }, save: "matrix_sprites.png");
        Screen.AssertColor(Screen.At(capture, 300, 200), 0x20, 0xC0, 0x40);
        Screen.AssertColor(Screen.At(capture, 500, 200), 0xE0, 0x20, 0x20);
        Screen.AssertColor(Screen.At(capture, 1500, 200), 0xE0, 0x20, 0x20);
        Screen.AssertColor(Screen.At(capture, 1300, 200), 0x20, 0x40, 0xE0);
        // This is the white quarter, and half of 255 is about 128.
        Screen.AssertColor(Screen.At(capture, 500, 900), 128, 128, 128, 8);
    }

    [DisplayFact]
    public void The_frame_is_letterboxed_after_the_window_is_resized()
    {
        using var window = Screen.Open();
        void Scene(DrawList list) => Screen.Clear(list, Paper);
        // One size is narrower than 16:9 and the other wider, so both kinds of bar are covered.
        foreach (var (w, h) in new[] { (1000, 800), (1600, 600) })
        {
            Raylib_cs.Raylib.SetWindowSize(w, h);
            var capture = Screen.Draw(window, Scene, frames: 4, save: $"letterbox_{w}x{h}.png");
            // The positions below are worked out from w and h, so the capture must already have
            // the new size.
            Assert.Equal((w, h), (capture.Width, capture.Height));
            var box = Vantrel.Desktop.Rendering.Letterbox.Fit(w, h);
            Screen.AssertColor(capture.Pixel(w / 2, h / 2), 0xF3, 0xE9, 0xD2);
            // Bars lie above and below when the frame has a top margin, otherwise left and right.
            // At 1000 by 800 the frame is about 562 high, leaving bars of about 118, sampled in
            // their middle at rows 59 and 740.
            if (box.Y > 0)
            {
                Screen.AssertColor(capture.Pixel(w / 2, (int)box.Y / 2), 0, 0, 0);
                Screen.AssertColor(capture.Pixel(w / 2, h - 1 - (int)box.Y / 2), 0, 0, 0);
            }
            else
            {
                Screen.AssertColor(capture.Pixel((int)box.X / 2, h / 2), 0, 0, 0);
                Screen.AssertColor(capture.Pixel(w - 1 - (int)box.X / 2, h / 2), 0, 0, 0);
            }
        }
    }

    [DisplayFact]
    public void Ten_thousand_sprites_of_a_few_small_pictures_take_a_handful_of_draw_calls()
    {
        using var window = Screen.Open();
        var art = new[]
        {
            new ArtTexture("art/samples/bullet_star.svg", 32, 32),
            new ArtTexture("art/samples/bullet_orb.svg", 24, 24),
            new ArtTexture("art/samples/petal.svg", 20, 28),
        };
        // A fixed seed gives the same layout on every run.
        var random = new Random(3);
        var positions = Enumerable.Range(0, 10_000).Select(_ => new Vector2(random.Next(0, 1900), random.Next(0, 1060))).ToArray();
        Screen.Draw(window, list =>
        {
            Screen.Clear(list, Color.Black);
            // Neighbouring sprites use different pictures, so with a texture for each picture
            // nearly every sprite would force a change. A plain rectangle after every 500th sprite
            // checks that shapes don't break the batch either.
            for (var i = 0; i < positions.Length; i++)
            {
                var a = art[i % art.Length];
                Screen.Sprite(list, a, new RectF(positions[i].X, positions[i].Y, a.Width, a.Height));
                if (i % 500 == 0)
                    list.AddRect(new RectF(positions[i].X, positions[i].Y, 10, 10), Color.Green);
            }
        }, frames: 3, save: "ten_thousand.png");
        // The counters cover the last frame only. 10,000 sprites and 20 rectangles make the 10,020
        // quads expected at least.
        var stats = window.Renderer.LastFrame;
        Assert.True(stats.Quads >= 10_020, $"{stats.Quads} quads");
        Assert.True(stats.TextureChanges <= 3, $"{stats.TextureChanges} texture changes");
    }

    [DisplayFact]
    public void Text_is_drawn_in_its_box_in_every_script()
    {
        // At this size a design unit is one pixel, so the ink counts below are plain pixel counts.
        using var window = Screen.Open(1920, 1080);
        var lines = new (string Text, string Language)[]
        {
            ("The lantern is lit. <b>Bold</b>, <i>italic</i>, <color=#c02040>red</color>.", "en"),
            ("हिन्दी: क्षमा करें, यह रास्ता कहाँ जाता है?", "hi"),
            ("日本語：こんばんは、旅の人。", "ja"),
            ("中文：晚上好，旅行者。繁體：這條路", "zh-Hans"),
            ("한국어: 오늘 밤은 별이 밝네요.", "ko"),
            ("ไทย: สวัสดีตอนเย็น นักเดินทาง", "th"),
            ("العربية: مساء الخير أيها المسافر", "ar"),
            ("Tiếng Việt: Người ấy đã về. Русский: Ёлка", "vi"),
        };
        var capture = Screen.Draw(window, list =>
        {
            Screen.Clear(list, Paper);
            for (var i = 0; i < lines.Length; i++)
            {
                var style = TextStyle.Default with { FontSize = 60, Color = Color.FromBytes(0x2B, 0x1E, 0x3F), Language = lines[i].Language };
                // Rows are 125 apart and 110 high, so they never touch, and the eighth ends at
                // 1025, inside the screen.
                var rect = new RectF(60, 40 + i * 125, 1800, 110);
                list.AddText(lines[i].Text, DrawList.BoxMatrix(rect), rect.Size, style);
            }
        }, save: "text_scripts.png");
        for (var i = 0; i < lines.Length; i++)
        {
            // Enough ink shows that the line was drawn in its own box, but not that its letters
            // are right.
            var ink = Screen.CountDifferent(capture, new RectF(60, 40 + i * 125, 1800, 110), (0xF3, 0xE9, 0xD2));
            Assert.True(ink > 2000, $"line {i} has {ink} inked pixels");
        }
        // Nothing between the left edge and the boxes.
        Assert.Equal(0, Screen.CountDifferent(capture, new RectF(0, 0, 50, 1080), (0xF3, 0xE9, 0xD2)));
    }

    [DisplayFact]
    public void Large_art_is_drawn_sharp_at_each_size_it_is_shown()
    {
        using var window = Screen.Open(1920, 1080);
        var lantern = new ArtTexture("art/samples/paper_lantern.svg", 240, 360);
        var capture = Screen.Draw(window, list =>
        {
            Screen.Clear(list, Color.Black);
            // The same picture is shown at its own size and at 640 by 960, about 2.7 times as
            // large, in one frame.
            Screen.Sprite(list, lantern, new RectF(100, 200, 240, 360));
            Screen.Sprite(list, lantern, new RectF(600, 60, 640, 960));
        }, save: "lantern.png");
        // The lantern glows warm at its middle at both sizes, and its outline stays thin at the large one.
        foreach (var (x, y) in new[] { (220f, 380f), (920f, 540f) })
        {
            // Both points are the centres of the two boxes: 100 + 120 and 200 + 180 for the small
            // one, 600 + 320 and 60 + 480 for the large one.
            var p = Screen.At(capture, x, y);
            Assert.True(p.R > 200 && p.G > 150 && p.B < 200 && p.R >= p.G && p.G >= p.B, $"{p}");
        }
        // Looks along one row, 40 pixels in from the left edge of the large lantern. At least one
        // pixel must differ from black, or the outline was missed; more than 20 would mean a
        // smeared edge.
        var edge = Screen.CountDifferent(capture, new RectF(600, 500, 40, 1), (0, 0, 0), tolerance: 30);
        Assert.InRange(edge, 1, 20);
    }

    [DisplayFact]
    public void Fading_text_reuses_its_texture()
    {
        using var window = Screen.Open();
        var style = TextStyle.Default with { FontSize = 80, Color = Color.Black };
        var alpha = 1f;
        // The function reads alpha each time it runs, so the two draws differ in nothing but the
        // transparency.
        void Scene(DrawList list)
        {
            Screen.Clear(list, Color.White);
            ref var t = ref list.AddText("Fade", DrawList.BoxMatrix(new RectF(100, 100, 800, 200)), new Vector2(800, 200), style);
            t.Color = t.Color.WithAlpha(alpha);
        }
        // Exactly one frame is drawn, because the counter holds only the last one; a second frame
        // would already reuse the texture and report 0.
        Screen.Draw(window, Scene, frames: 1);
        Assert.Equal(1, window.Renderer.LastFrame.TextUploads);
        alpha = 0.5f;
        var capture = Screen.Draw(window, Scene, frames: 1);
        // No upload means that the alpha is applied while drawing and is not part of the stored
        // texture.
        Assert.Equal(0, window.Renderer.LastFrame.TextUploads);
        // Zero uploads would also be reported if the text had vanished, so its ink is checked as
        // well.
        Assert.True(Screen.CountDifferent(capture, new RectF(100, 100, 800, 200), (255, 255, 255)) > 500);
    }
}
