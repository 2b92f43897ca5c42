namespace Vantrel.Engine.Rendering;

/// <summary>The phases of drawing a frame, in order.</summary>
public static class DrawPhases
{
    public const int RenderTargets = 0;
    public const int Cameras = 100;
    public const int WorldEffects = 150;
    public const int Canvases = 200;
    public const int ScreenEffects = 300;
    public const int Overlay = 400;
}
