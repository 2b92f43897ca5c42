using Vantrel.Engine.Inputs;
using Vantrel.Engine.Rendering;

namespace Vantrel.Engine.Hosting;

/// <summary>One frame as every host runs it: read input, run the world, advance sound, present the drawing.</summary>
public static class FrameRunner
{
    public static void Run(World world, IInputSource? input, float realDelta, IRenderBackend? backend)
    {
        world.MakeCurrent();
        world.Input.Poll(input, realDelta);
        world.Frame(realDelta);
        world.Services.Audio.Update(realDelta);
        backend?.Present(world.DrawList);
        if (world.Services.FrameCapture is Platform.BlankFrameCapture blank)
            blank.FrameDrawn();
    }
}
