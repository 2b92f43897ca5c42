namespace Vantrel.Engine.Rendering;

/// <summary>
/// Something a camera draws. Renderers register with their world's <see cref="RendererRegistry"/> while
/// enabled and active; each camera that sees the object's layer asks them for draw items, 2-D cameras in
/// order of sorting layer, sorting order and then registration, 3-D cameras after the opaque meshes.
/// </summary>
public abstract class Renderer : Behaviour
{
    /// <summary>One of <see cref="SortingLayers"/>; lower layers draw first.</summary>
    public int sortingLayer = SortingLayers.Default;

    /// <summary>Order within the sorting layer; lower draws first.</summary>
    public int sortingOrder;

    /// <summary>How the renderer is shaded; null draws with the backend's default for its kind.</summary>
    public Material? material;

    [NonSerialized] internal int registryIndex = -1;
    [NonSerialized] internal long registrationNumber;

    /// <summary>The sorting layer by its name in <see cref="SortingLayers"/>.</summary>
    public string SortingLayerName
    {
        get => SortingLayers.NameOf(sortingLayer);
        set => sortingLayer = SortingLayers.IdOf(value);
    }

    /// <summary>A renderer with only this is seen by perspective cameras alone (meshes); see <see cref="Draws2D"/>.</summary>
    protected internal virtual bool Draws2D => true;

    /// <summary>True when perspective cameras should draw it.</summary>
    protected internal virtual bool Draws3D => false;

    /// <summary>True for opaque geometry, which 3-D cameras draw before the sorted transparent renderers.</summary>
    protected internal virtual bool IsOpaque3D => false;

    /// <summary>
    /// Called by a 2-D camera before sorting: work out what to draw for this view and return false when
    /// nothing of it would be on screen. What it computes may be kept for <see cref="Render2D"/>, which the
    /// same camera calls next.
    /// </summary>
    protected internal virtual bool Prepare2D(in View2D view) => true;

    /// <summary>Appends this renderer's items for a 2-D camera.</summary>
    protected internal virtual void Render2D(DrawList list, in View2D view)
    {
    }

    /// <summary>Appends this renderer's items inside a 3-D pass.</summary>
    protected internal virtual void Render3D(DrawList list, in View3D view)
    {
    }

    internal override void EngineEnable()
    {
        if (World is { } w)
            RendererRegistry.Of(w).Add(this);
    }

    internal override void EngineDisable()
    {
        if (World is { } w)
            RendererRegistry.Of(w).Remove(this);
    }
}
