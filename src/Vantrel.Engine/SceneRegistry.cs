/*
 * Maps each build index to a name and a builder delegate; Build runs the delegate against a given
 * world and does nothing for an index that was not registered.
 */
namespace Vantrel.Engine;

/// <summary>The build: scene builders by build index. A builder creates the scene's objects in order.</summary>
public sealed class SceneRegistry
{
    private readonly Dictionary<int, Action<World>> builders = [];
    private readonly Dictionary<int, string> names = [];

    public SceneRegistry Register(int buildIndex, string name, Action<World> builder)
    {
        // The indexer overwrites, so registering an index twice keeps the later builder and name
        // instead of throwing.
        builders[buildIndex] = builder;
        names[buildIndex] = name;
        return this;
    }

    public bool Contains(int buildIndex) => builders.ContainsKey(buildIndex);

    public string NameOf(int buildIndex) => names.TryGetValue(buildIndex, out var n) ? n : $"scene {buildIndex}";

    public IEnumerable<int> Indices => builders.Keys.Order();

    internal void Build(int buildIndex, World world)
    {
        if (builders.TryGetValue(buildIndex, out var b))
            b(world);
    }
}
