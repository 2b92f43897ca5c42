namespace Vantrel.Engine.UI;

/// <summary>
/// Sizes its own control to its content: the preferred (or minimum) size of its text, picture or layout group,
/// per axis. The usual list: a scroll view's content with a vertical layout group and a vertical fit.
/// Layout runs when the canvas draws, before anything is drawn, and on <see cref="LayoutGroup.Rebuild"/>.
/// </summary>
public sealed class ContentSizeFitter : Behaviour
{
    public FitMode horizontalFit = FitMode.Unconstrained;
    public FitMode verticalFit = FitMode.Unconstrained;

    internal override void EngineEnable()
    {
        if (World is { } w)
            UiRegistry.For(w).LayoutControllers++;
    }

    internal override void EngineDisable()
    {
        if (World is { } w)
            UiRegistry.For(w).LayoutControllers--;
    }

    internal void Fit(int axis)
    {
        var mode = axis == 0 ? horizontalFit : verticalFit;
        if (mode == FitMode.Unconstrained || Transform is not RectTransform rt)
            return;
        var size = mode == FitMode.MinSize ? LayoutGroup.MinSize(rt, axis) : LayoutGroup.PreferredSize(rt, axis);
        LayoutGroup.SetSizeAlong(rt, axis, size);
    }
}
