namespace Vantrel.Engine.UI;

/// <summary>Arranges the children of its control. (Placeholder: filled in below.)</summary>
public abstract class LayoutGroup : Behaviour
{
    internal static void RebuildBelow(SceneObject root)
    {
    }
}
