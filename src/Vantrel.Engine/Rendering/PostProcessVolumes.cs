using System.Runtime.CompilerServices;

namespace Vantrel.Engine.Rendering;

/// <summary>The enabled post-processing volumes of one world, kept beside it like the other drawing registries.</summary>
public sealed class PostProcessVolumes
{
    private static readonly ConditionalWeakTable<World, PostProcessVolumes> Table = new();

    private readonly List<PostProcessVolume> volumes = [];

    private PostProcessVolumes()
    {
    }

    public static PostProcessVolumes Of(World world) => Table.GetValue(world, static _ => new PostProcessVolumes());

    /// <summary>Enabled volumes in the order they were enabled.</summary>
    public IReadOnlyList<PostProcessVolume> Enabled => volumes;

    /// <summary>The volume a layer shows: the highest priority, the latest enabled among equals; null when none has a profile.</summary>
    public PostProcessVolume? Current
    {
        get
        {
            PostProcessVolume? best = null;
            foreach (var v in volumes)
                if (v.profile is not null && (best is null || v.priority >= best.priority))
                    best = v;
            return best;
        }
    }

    internal void Add(PostProcessVolume v)
    {
        if (!volumes.Contains(v))
            volumes.Add(v);
    }

    internal void Remove(PostProcessVolume v) => volumes.Remove(v);
}
