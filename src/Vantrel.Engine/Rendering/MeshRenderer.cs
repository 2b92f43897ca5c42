namespace Vantrel.Engine.Rendering;

/// <summary>
/// Draws the mesh of the object's <see cref="MeshFilter"/> with <see cref="Renderer.material"/> inside the
/// passes of perspective cameras. Meshes are opaque: they draw before sprites and particles.
/// </summary>
public sealed class MeshRenderer : Renderer
{
    [NonSerialized] private MeshFilter? filter;

    protected internal override bool Draws2D => false;

    protected internal override bool Draws3D => true;

    protected internal override bool IsOpaque3D => true;

    public Mesh? Mesh
    {
        get
        {
            if (filter is null || !filter.IsAlive)
                filter = SceneObject.GetComponent<MeshFilter>();
            return filter?.mesh;
        }
    }

    protected internal override void Render3D(DrawList list, in View3D view)
    {
        var mesh = Mesh;
        if (mesh is null)
            return;
        ref var it = ref list.Add(DrawKind.Mesh);
        it.Mesh = mesh;
        it.Material = material ?? DefaultMaterials.Lit;
        it.World = Transform.WorldMatrix;
        it.Source = SceneObject.Name;
    }
}
