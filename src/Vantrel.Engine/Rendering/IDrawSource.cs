namespace Vantrel.Engine.Rendering;

/// <summary>
/// A behaviour that draws: cameras (which draw the world's renderers), canvases (which draw their controls)
/// and effect volumes. The world calls the enabled ones each frame, by phase then order.
/// </summary>
public interface IDrawSource
{
    /// <summary>Phase of the frame: <see cref="DrawPhases"/>.</summary>
    int DrawPhase { get; }

    /// <summary>Order within the phase (camera depth, canvas sorting order).</summary>
    int DrawOrder { get; }

    void Draw(DrawList list, World world);
}
