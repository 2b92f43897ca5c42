/*
 * Holds the pictures that the maze's builders share: ArtTexture pictures for the tiled meshes and
 * Sprite cut-outs for what stands or hangs in the corridors. Cut-outs go through CutOut, which
 * divides the picture's pixel height by the wanted world height to get the scale Sprite.FromArt
 * takes, and picks a bottom pivot unless centred is set. A picture with a bottom pivot is
 * therefore placed at ground height, and a centred one at the height of its middle.
 */
using System.Numerics;
using Vantrel.Engine;
using Vantrel.Engine.Rendering;

namespace Vantrel.Content.Scenes.Chapter2;

/// <summary>The maze's pictures: repeating textures for the meshes and paper cut-outs standing in the corridors.</summary>
public static class MazeArt
{
    public static readonly ArtTexture Hedge = new("art/maze/hedge.svg", 512, 512) { Name = "hedge" };
    public static readonly ArtTexture Ground = new("art/maze/ground.svg", 512, 512) { Name = "ground" };
    public static readonly ArtTexture Sky = new("art/maze/sky.svg", 2048, 512) { Name = "sky" };
    public static readonly ArtTexture Gate = new("art/maze/gate.svg", 512, 512) { Name = "gate" };

    /// <summary>A cut-out <paramref name="height"/> world units tall, standing on its bottom edge unless <paramref name="centred"/>.</summary>
    public static Sprite CutOut(string file, int w, int h, float height, bool centred = false) =>
        Sprite.FromArt("art/" + file, w, h, h / height, centred ? null : new Vector2(0.5f, 0f));

    /// <summary>
    /// The body and its eye share canvas size, height and pivot, so the eye laid at the body's
    /// origin lines up. Change both together. Here 360 / 1.1 gives about 327 pixels per unit, so
    /// the balloon is about 0.61 units wide.
    /// </summary>
    public static readonly Sprite Balloon = CutOut("maze/balloon.svg", 200, 360, 1.1f, centred: true);
    public static readonly Sprite BalloonEye = CutOut("maze/balloon_eye.svg", 200, 360, 1.1f, centred: true);
    public static readonly Sprite Cup = CutOut("maze/teacup.svg", 240, 200, 0.55f, centred: true);
    public static readonly Sprite Key = CutOut("maze/key.svg", 160, 320, 0.7f, centred: true);
    public static readonly Sprite Padlock = CutOut("maze/padlock.svg", 120, 150, 0.32f, centred: true);
    public static readonly Sprite Plush = CutOut("maze/plush.svg", 260, 300, 0.6f);
    public static readonly Sprite Thorns = CutOut("maze/thorns.svg", 400, 200, 0.8f);
    public static readonly Sprite Dazaza = CutOut("maze/dazaza_figure.svg", 500, 1000, 1.95f);
    public static readonly Sprite Ghost = CutOut("story/characters/ghost_neutral.svg", 900, 1100, 1.9f, centred: true);
    public static readonly Sprite Lantern = CutOut("samples/paper_lantern.svg", 240, 360, 0.6f, centred: true);

    /// <summary>
    /// Interface pictures take no world height, because the walker's touch controls size them by
    /// their rectangles.
    /// </summary>
    public static readonly Sprite JoystickBase = Sprite.FromArt("art/maze/joystick_base.svg", 256, 256);
    public static readonly Sprite JoystickKnob = Sprite.FromArt("art/maze/joystick_knob.svg", 128, 128);

    /// <summary>Party colours for the still balloons.</summary>
    public static readonly Color[] BalloonColours =
    [
        new(0.76f, 0.28f, 0.25f), new(0.25f, 0.5f, 0.48f), new(0.85f, 0.64f, 0.25f), new(0.84f, 0.4f, 0.5f), new(0.45f, 0.38f, 0.66f),
    ];
}
