namespace Vantrel.Engine.Animation;

/// <summary>
/// Something with a tint that animation clips can key (colour and alpha curves): sprite renderers, and any
/// interface graphic that implements it. Kept here so animation needs no reference to the interface code.
/// </summary>
public interface IColorTarget
{
    Color Color { get; set; }
}
