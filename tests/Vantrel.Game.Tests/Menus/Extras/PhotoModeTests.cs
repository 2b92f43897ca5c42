/*
 * Checks photo mode: backgrounds, figures, free text, stickers, hidden menus and saved pictures.
 * `Photo` builds the whole screen in its own `MenuWorld`, wires the slider and steps once. Tests
 * then call `UI_PhotoMode` directly or script the mouse and keys through `Input`, stepping frames
 * so that drags, captures and removals take effect. Pictures go to a `MemoryDataFolder` that a
 * test can pass in and inspect, and `DecodePng` reads the saved bytes back without help from the
 * encoder.
 */
using System.IO.Compression;
using System.Numerics;
using Vantrel.Engine;
using Vantrel.Engine.Inputs;
using Vantrel.Engine.Platform;
using Vantrel.Engine.Rendering;
using Vantrel.Engine.UI;
using Vantrel.Game.Menus;
using Vantrel.Game.Story;

namespace Vantrel.Game.Tests.Menus.Extras;

public class PhotoModeTests
{
    /// <summary>Photo mode with three backgrounds, two figures in the main cast and three in the full cast, a 2-D camera, and a 100x100 sticker.</summary>
    private sealed class Photo : IDisposable
    {
        public readonly MenuWorld W;
        public readonly UI_PhotoMode Mode;
        public readonly SceneObject Menus;
        public readonly Camera Cam;
        public readonly Sticker_Data Data = new(new Sprite(new RenderTexture(100, 100)));

        public Photo(MemoryDataFolder? data = null)
        {
            W = new MenuWorld(data: data);
            // Half the view is 5.4 units high and half of the 1080-pixel screen is 540 pixels, so
            // 100 pixels make one world unit. The drag tests rely on this scale.
            Cam = new SceneObject("Camera").AddComponent<Camera>(c =>
            {
                c.orthographic = true;
                c.orthographicSize = 5.4f;
            });
            Cam.Transform.Position = new Vector3(0, 0, -10);
            Menus = new SceneObject("menus", W.Canvas.Transform, ui: true);
            var template = SceneObject.CreateTemplate("sticker");
            var sr = template.AddComponent<SpriteRenderer>();
            template.AddComponent<Sticker>(s => s.sprt = sr);
            var box = new SceneObject("text box", W.Canvas.Transform, ui: true);
            var field = box.AddComponent<InputField>(f => f.textComponent = W.Label("typed", box.Transform));
            // The range is set before the value because the slider holds its value within its
            // limits; 40 lies between 20 and 120 and is kept as it is.
            var slider = new SceneObject("size", Menus.Transform, ui: true).AddComponent<Slider>(s =>
            {
                s.minValue = 20;
                s.maxValue = 120;
                s.value = 40;
            });
            Mode = new SceneObject("photo").AddComponent<UI_PhotoMode>(p =>
            {
                p.bc = new SceneObject("bc").AddComponent<SpriteRenderer>();
                p.bc_images = [.. Enumerable.Range(0, 3).Select(i => new Sprite(new RenderTexture(2, 2)) { Name = $"bc {i}" })];
                p.bc_text = W.Label("bc text");
                p.character_normal = [new SceneObject("n0"), new SceneObject("n1")];
                p.character = [new SceneObject("f0"), new SceneObject("f1"), new SceneObject("f2")];
                p.char_text = W.Label("char text");
                p.list_text = W.Label("list text");
                p.menu_group = Menus;
                p.text_box = box;
                p.text_box_t = W.Label("text toggle");
                p.entry_text = field;
                p.text_size_slider = slider;
                p.sticker_template = template;
                p.cam = Cam;
                p.delete_sticker_btn = new SceneObject("delete", Menus.Transform, ui: true);
                p.notice = W.Label("notice");
            });
            // Joins the slider to the mode as the scene would; without this line moving it would
            // not change the text. It comes after `Mode` is built because the mode is passed as
            // the listener's argument, which lets the lambda stay static.
            slider.onValueChanged.Add(Mode, static (p, _) => p.SetSliderTextValue());
            // The labels stand in the middle of the canvas here; in the scene they never take the pointer.
            foreach (var label in W.World.FindObjectsOfType<TextLabel>(includeInactive: true))
                label.raycastTarget = false;
            W.Step();
        }

        public ScriptedInput Input => W.Host.Input;

        public void Dispose() => W.Dispose();
    }

    /// <summary>
    /// With three backgrounds, stepping right from 2 gives 0 and left from 0 gives 2. The label
    /// shows the bare index, the same number that is in the sprite's name.
    /// </summary>
    [Theory]
    [InlineData(2, 1, 0)]
    [InlineData(0, -1, 2)]
    [InlineData(1, 1, 2)]
    public void Backgrounds_wrap_at_both_ends(int from, int step, int expected)
    {
        using var p = new Photo();
        p.Mode.current_bc = from;
        if (step > 0)
            p.Mode.RightBC();
        else
            p.Mode.LeftBC();
        Assert.Equal($"bc {expected}", p.Mode.bc!.sprite!.Name);
        Assert.Equal(expected.ToString(), p.W.World.FindObjectsOfType<TextLabel>().Single(l => l.SceneObject.Name == "bc text").text);
    }

    /// <summary>
    /// The mode begins with the main cast at n0, so one step right gives n1. Switching must go back
    /// to index 0 and not carry index 1 over to f1. The single active object is counted over both
    /// lists together, which also proves that n1 was hidden. Left from f0 then wraps to f2, the end
    /// of the longer list.
    /// </summary>
    [Fact]
    public void Switching_lists_starts_at_the_first_figure_of_the_new_list_and_shows_only_it()
    {
        using var p = new Photo();
        p.Mode.RightChar();
        Assert.Equal("n1", p.Mode.CurrentFigure!.Name);
        p.Mode.ActiveFullList();
        Assert.Equal("f0", p.Mode.CurrentFigure!.Name);
        Assert.Equal(p.W.D2(TextIndex.PhotoFullCast), ((TextLabel)p.Mode.list_text!).text);
        Assert.Single(p.Mode.character.Concat(p.Mode.character_normal), o => o.ActiveSelf);
        p.Mode.LeftChar();
        Assert.Equal("f2", p.Mode.CurrentFigure!.Name);
    }

    [Fact]
    public void The_slider_sets_the_size_of_the_free_text()
    {
        using var p = new Photo();
        // The size is already 40 although the slider has not moved since it was wired, so the mode
        // reads the slider itself while starting.
        Assert.Equal(40, p.Mode.entry_text!.fontSize);
        p.Mode.text_size_slider!.value = 96;
        Assert.Equal(96, p.Mode.entry_text.fontSize);
        p.Mode.text_size_slider.value = 500; // past the end: the slider's largest
        Assert.Equal(120, p.Mode.entry_text.fontSize);
    }

    [Fact]
    public void Three_stickers_placed_then_removed_are_all_destroyed_and_the_remove_button_hides()
    {
        using var p = new Photo();
        Assert.False(p.Mode.delete_sticker_btn!.ActiveSelf);
        for (var i = 0; i < 3; i++)
            p.Mode.AddSticker(p.Data);
        // Copied to an array because `DeleteStickers` empties the list, and the removed stickers
        // are still needed for the check below.
        var placed = p.Mode.stickers.ToArray();
        Assert.Equal(3, placed.Length);
        Assert.True(p.Mode.delete_sticker_btn.ActiveSelf);
        p.Mode.DeleteStickers();
        // The removal is given a frame to finish before `IsDestroyed` is read.
        p.W.Step();
        Assert.All(placed, s => Assert.True(s.IsDestroyed));
        Assert.Empty(p.Mode.stickers);
        Assert.False(p.Mode.delete_sticker_btn.ActiveSelf);
    }

    /// <summary>
    /// At 100 pixels to a unit, the grab at x = 990 is 0.3 units right of the sticker's centre at
    /// 960. Dropping at x = 1500 puts the pointer at 5.4, so the centre must end at 5.1. If the
    /// sticker jumped to the pointer when grabbed, it would end at 5.4. Two moves are made so that
    /// the offset has to hold beyond the first one.
    /// </summary>
    [Fact]
    public void A_sticker_grabbed_off_centre_keeps_its_offset_and_stays_where_it_is_dropped()
    {
        using var p = new Photo();
        p.Mode.AddSticker(p.Data);
        var sticker = p.Mode.stickers[0];
        p.W.Step();
        // The sticker is 1x1 world unit at the origin, the screen's middle; grab it 30 px right of centre.
        var grab = new Vector2(990, 540);
        // The pointer moves and settles for a frame before the button goes down, so the drag
        // begins at the grab point.
        p.Input.MoveMouse(grab);
        p.W.Step();
        p.Input.HoldMouse(0);
        p.W.Step();
        var offset = p.Cam.ScreenToWorld2D(grab) - new Vector2(sticker.Transform.Position.X, sticker.Transform.Position.Y);
        foreach (var to in new[] { new Vector2(1200, 400), new Vector2(1500, 300) })
        {
            p.Input.MoveMouse(to);
            p.W.Step();
        }
        p.Input.HoldMouse(0, false);
        p.W.Step();
        var dropped = sticker.Transform.Position;
        Assert.Equal(p.Cam.ScreenToWorld2D(new Vector2(1500, 300)) - offset, new Vector2(dropped.X, dropped.Y));
        // Depth stays 0: the camera stands at z = -10, and a sticker that took over that depth
        // would no longer lie in the picture's plane.
        Assert.Equal(0, dropped.Z);

        p.Input.MoveMouse(new Vector2(200, 900)); // the mouse moves on without the button: the sticker stays
        p.W.Step(3);
        Assert.Equal(dropped, sticker.Transform.Position);
    }

    /// <summary>
    /// Both stickers lie at the origin, so the pointer hits both. The list keeps the order of
    /// placing: index 1 is the later one and must move, while index 0 stays at zero.
    /// </summary>
    [Fact]
    public void Of_two_stickers_on_each_other_the_one_placed_last_is_taken()
    {
        using var p = new Photo();
        p.Mode.AddSticker(p.Data);
        p.Mode.AddSticker(p.Data);
        p.W.Step();
        p.Input.MoveMouse(new Vector2(960, 540));
        p.W.Step();
        p.Input.HoldMouse(0);
        p.W.Step();
        p.Input.MoveMouse(new Vector2(1300, 540));
        p.W.Step();
        p.Input.HoldMouse(0, false);
        p.W.Step();
        Assert.Equal(Vector3.Zero, p.Mode.stickers[0].Transform.Position);
        Assert.NotEqual(Vector3.Zero, p.Mode.stickers[1].Transform.Position);
    }

    /// <summary>
    /// Five idle frames come first to show that the menus do not return by themselves. The click
    /// lands away from the centre of the screen, on no particular control, and that alone brings
    /// them back.
    /// </summary>
    [Fact]
    public void Hidden_menus_come_back_with_a_click_anywhere_but_not_on_the_frame_they_hid()
    {
        using var p = new Photo();
        p.Mode.HideMenus();
        p.W.Step();
        Assert.False(p.Menus.ActiveSelf);
        p.W.Step(5);
        Assert.False(p.Menus.ActiveSelf);
        p.Input.MoveMouse(new Vector2(1500, 200));
        p.Input.Click();
        p.W.Step();
        Assert.True(p.Menus.ActiveSelf);
    }

    [Fact]
    public void A_saved_picture_is_a_PNG_of_the_frame_s_size_in_the_photos_folder_taken_without_the_menus()
    {
        var data = new MemoryDataFolder();
        using var p = new Photo(data);
        var capture = (BlankFrameCapture)p.W.Services.FrameCapture;
        capture.Width = 64;
        capture.Height = 36;
        capture.Fill = (200, 100, 50, 255);
        // Starts as true, so the check further down fails both when the menus are visible during
        // the capture and when the callback has not run at all.
        var menusDuringCapture = true;
        // Registered ahead of `SavePicture`, so this probe looks at the menus on the very frame
        // that the picture is taken from.
        capture.CaptureNextFrame(_ => menusDuringCapture = p.Menus.ActiveSelf);
        p.Mode.SavePicture();
        p.W.Step();

        var photos = data.Folders[UI_PhotoMode.PhotosFolder];
        var (name, png) = Assert.Single(photos.Files);
        Assert.Equal(p.Mode.lastSaved, name);
        Assert.Matches(@"^vantrel-\d{8}-\d{6}\.png$", name);
        var (w, h, rgba) = DecodePng(png);
        Assert.Equal((64, 36), (w, h));
        // The last pixel is compared because reaching it correctly needs the rows before it to be
        // unpacked with the right length and filter.
        Assert.Equal(new byte[] { 200, 100, 50, 255 }, rgba[^4..]);
        Assert.False(menusDuringCapture);
        Assert.True(p.Menus.ActiveSelf); // back once the picture is taken
        var notice = (TextLabel)p.Mode.notice!;
        Assert.True(notice.SceneObject.ActiveSelf);
        Assert.Contains(UI_PhotoMode.PhotosFolder + "/" + name, notice.text);
        Assert.StartsWith(p.W.D2(ExtrasText.PictureSaved), notice.text);

        p.Input.Tap(Key.F12); // the key does the same, under a new name
        p.W.Step(2);
        Assert.Equal(2, photos.Files.Count);
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void A_picture_that_cannot_be_read_or_written_says_so_and_keeps_nothing(bool captureFails, bool diskFails)
    {
        var data = new MemoryDataFolder();
        using var p = new Photo(data);
        ((BlankFrameCapture)p.W.Services.FrameCapture).Fails = captureFails;
        // The folder is created up front here so that there is an object on which to set the write
        // failure before the save is tried.
        if (diskFails)
            data.Subfolder(UI_PhotoMode.PhotosFolder);
        if (diskFails)
            data.Folders[UI_PhotoMode.PhotosFolder].FailWrites = "the disk is full";
        p.Mode.SavePicture();
        p.W.Step();
        // Null means that the folder was never made, as can happen when the capture fails first; 0
        // means that it exists but holds no file. Either way no partial picture is left behind.
        Assert.True(data.Folders.GetValueOrDefault(UI_PhotoMode.PhotosFolder)?.Files.Count is null or 0);
        Assert.Null(p.Mode.lastSaved);
        var notice = (TextLabel)p.Mode.notice!;
        Assert.StartsWith(p.W.D2(ExtrasText.PictureNotSaved), notice.text);
        if (diskFails)
            Assert.Contains("the disk is full", notice.text);
        Assert.True(p.Menus.ActiveSelf);
    }

    /// <summary>
    /// The time is passed in, so both names are asked for in the same second without a race against
    /// the clock. The first name is written to the folder in between, because `FreeName` looks for
    /// names already taken; the second call then adds -2.
    /// </summary>
    [Fact]
    public void Two_pictures_in_the_same_second_get_different_names()
    {
        var folder = new MemoryDataFolder();
        var when = new DateTime(2026, 12, 25, 6, 30, 5);
        var first = UI_PhotoMode.FreeName(folder, when);
        folder.WriteAtomic(first, [1]);
        var second = UI_PhotoMode.FreeName(folder, when);
        Assert.Equal("vantrel-20261225-063005.png", first);
        Assert.Equal("vantrel-20261225-063005-2.png", second);
    }

    /// <summary>A plain reader of our own PNGs (8-bit RGBA, filters none and up), so the test checks the file, not the encoder's own idea of it.</summary>
    private static (int W, int H, byte[] Rgba) DecodePng(byte[] png)
    {
        // The fixed eight-byte PNG signature; the chunks begin right after it, at offset 8.
        Assert.Equal(new byte[] { 0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A }, png[..8]);
        int w = 0, h = 0;
        using var idat = new MemoryStream();
        var at = 8;
        while (at < png.Length)
        {
            var len = System.Buffers.Binary.BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(at));
            var type = System.Text.Encoding.ASCII.GetString(png, at + 4, 4);
            var body = png.AsSpan(at + 8, len);
            var crc = System.Buffers.Binary.BinaryPrimitives.ReadUInt32BigEndian(png.AsSpan(at + 8 + len));
            // The checksum covers the four type bytes and the body but not the length, hence the
            // start at `at + 4` and the size `len + 4`.
            Assert.Equal(Crc32.Of(png.AsSpan(at + 4, len + 4)), crc);
            if (type == "IHDR")
            {
                w = System.Buffers.Binary.BinaryPrimitives.ReadInt32BigEndian(body);
                h = System.Buffers.Binary.BinaryPrimitives.ReadInt32BigEndian(body[4..]);
                // In the header, byte 8 is the bit depth and byte 9 the colour type; 8 and 6 mean
                // four channels of one byte, which the stride below depends on.
                Assert.Equal(8, body[8]);
                Assert.Equal(6, body[9]);
            }
            // Image data may be split over several chunks that form one compressed stream, so the
            // bodies are joined before unpacking.
            if (type == "IDAT")
                idat.Write(body);
            // A chunk is 4 bytes of length, 4 of type, the body and 4 of checksum, so the next one
            // starts 12 + `len` bytes further on.
            at += 12 + len;
            if (type == "IEND")
                break;
        }
        // Writing left the position at the end; without the rewind the decompressor would find
        // nothing to read.
        idat.Position = 0;
        using var z = new ZLibStream(idat, CompressionMode.Decompress);
        using var raw = new MemoryStream();
        z.CopyTo(raw);
        var bytes = raw.ToArray();
        var stride = w * 4;
        // Each row has one filter byte in front of its pixels. For 64x36 the stride is 256, so 257
        // * 36 = 9252 bytes are expected.
        Assert.Equal((stride + 1) * h, bytes.Length);
        var rgba = new byte[stride * h];
        for (var y = 0; y < h; y++)
        {
            var filter = bytes[y * (stride + 1)];
            for (var i = 0; i < stride; i++)
            {
                var v = bytes[y * (stride + 1) + 1 + i];
                // Filter 2 stores the difference from the byte above, with 0 standing in above the
                // first row. The sum wraps at 256: 100 stored under 200 gives 300, which becomes
                // 44. Rows must be handled from top to bottom because the row above is read in its
                // decoded form. Another filter number throws, so the test cannot pass on pixels it
                // did not understand.
                rgba[y * stride + i] = filter switch
                {
                    0 => v,
                    2 => (byte)(v + (y > 0 ? rgba[(y - 1) * stride + i] : 0)),
                    _ => throw new InvalidDataException($"filter {filter}"),
                };
            }
        }
        return (w, h, rgba);
    }
}
