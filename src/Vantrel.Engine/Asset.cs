namespace Vantrel.Engine;

/// <summary>
/// Authored content shared by reference: pictures, sounds, meshes, materials, tables. Copying a template
/// never copies an asset; the copy points at the same one.
/// </summary>
public abstract class Asset
{
    public string Name { get; set; } = "";

    public override string ToString() => $"{GetType().Name} {Name}";
}
