namespace Vantrel.Engine.UI;

/// <summary>
/// Overrides what a layout group reads from a control: minimum, preferred and flexible sizes (negative: not
/// set, the control's own content decides), or leaves the control out of its group's layout.
/// </summary>
public sealed class LayoutElement : Behaviour
{
    public bool ignoreLayout;
    public float minWidth = -1;
    public float minHeight = -1;
    public float preferredWidth = -1;
    public float preferredHeight = -1;
    public float flexibleWidth = -1;
    public float flexibleHeight = -1;
}
