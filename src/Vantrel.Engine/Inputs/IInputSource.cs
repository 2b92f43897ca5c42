namespace Vantrel.Engine.Inputs;

/// <summary>Fills a frame of raw input: the desktop devices, or a test's script.</summary>
public interface IInputSource
{
    void Poll(InputFrame frame);
}
