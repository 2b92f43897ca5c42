using System.Runtime.CompilerServices;

namespace Vantrel.Engine.Rendering;

/// <summary>
/// The renderers and cameras of one world that are enabled and active. Kept beside the world rather than
/// in it, so drawing stays a layer on top of the core.
/// </summary>
public sealed class RendererRegistry
{
    private static readonly ConditionalWeakTable<World, RendererRegistry> Table = new();

    private readonly List<Renderer?> renderers = [];
    private bool holes;
    private readonly List<Camera> cameras = [];
    private readonly List<Light> lights = [];
    private long nextNumber;

    private RendererRegistry()
    {
    }

    public static RendererRegistry Of(World world) => Table.GetValue(world, static _ => new RendererRegistry());

    /// <summary>The registered renderers in the order they registered.</summary>
    public IReadOnlyList<Renderer> Renderers
    {
        get
        {
            Compact();
            return renderers!;
        }
    }

    /// <summary>Enabled cameras in the order they were enabled.</summary>
    public IReadOnlyList<Camera> Cameras => cameras;

    /// <summary>Enabled lights in the order they were enabled.</summary>
    public IReadOnlyList<Light> Lights => lights;

    /// <summary>When the renderer registered, relative to the others: later registrations draw later among equals.</summary>
    public static long RegistrationNumber(Renderer r) => r.registrationNumber;

    internal void Add(Renderer r)
    {
        if (r.registryIndex >= 0)
            return;
        r.registryIndex = renderers.Count;
        r.registrationNumber = nextNumber++;
        renderers.Add(r);
    }

    internal void Remove(Renderer r)
    {
        var i = r.registryIndex;
        if (i < 0 || i >= renderers.Count || renderers[i] != r)
            return;
        // A hole keeps the others in registration order, which cameras rely on; it closes before the next draw.
        renderers[i] = null;
        r.registryIndex = -1;
        holes = true;
    }

    private void Compact()
    {
        if (!holes)
            return;
        holes = false;
        renderers.RemoveAll(static r => r is null);
        for (var i = 0; i < renderers.Count; i++)
            renderers[i]!.registryIndex = i;
    }

    internal void Add(Camera c)
    {
        if (!cameras.Contains(c))
            cameras.Add(c);
    }

    internal void Remove(Camera c) => cameras.Remove(c);

    internal void Add(Light l)
    {
        if (!lights.Contains(l))
            lights.Add(l);
    }

    internal void Remove(Light l) => lights.Remove(l);
}
