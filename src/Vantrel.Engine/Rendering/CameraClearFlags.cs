namespace Vantrel.Engine.Rendering;

/// <summary>What a camera clears before it draws.</summary>
public enum CameraClearFlags
{
    /// <summary>Fills its viewport with the background colour.</summary>
    SolidColor,

    /// <summary>Keeps what earlier cameras drew; a 3-D pass still starts with a fresh depth buffer.</summary>
    Depth,

    /// <summary>Keeps everything.</summary>
    Nothing,
}
