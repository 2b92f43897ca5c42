using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Vantrel.Engine.Physics;

/// <summary>
/// The touching pairs of one physics world across steps. Each step the world marks the pairs that overlap
/// (<see cref="Touch"/>); <see cref="Dispatch"/> then sends exit for pairs that stopped touching (or whose
/// collider was disabled or destroyed), enter for new pairs and stay for the others, to every enabled
/// behaviour of both objects. Keys, lists and the dictionary are reused, so a steady step allocates nothing.
/// </summary>
internal sealed class ContactTracker<T> where T : Behaviour, IContactMember
{
    private struct Contact
    {
        public T A;
        public T B;
        public int Stamp;
        public bool Entered;
    }

    private enum Kind : byte { Enter, Stay, Exit }

    private readonly record struct Pending(PairKey Key, T A, T B, Kind Kind);

    private readonly Dictionary<PairKey, Contact> contacts = [];
    private readonly List<Pending> pending = [];
    private readonly List<PairKey> ended = [];
    private readonly List<Behaviour> receivers = [];
    private readonly Action<Behaviour> enterCall;
    private readonly Action<Behaviour> stayCall;
    private readonly Action<Behaviour> exitCall;
    private T? other;
    private int stamp;
    private bool dispatching;

    public ContactTracker(Action<Behaviour, T> enter, Action<Behaviour, T> stay, Action<Behaviour, T> exit)
    {
        // One delegate each for the life of the world; the collider being reported is read from a field.
        enterCall = b => enter(b, other!);
        stayCall = b => stay(b, other!);
        exitCall = b => exit(b, other!);
    }

    /// <summary>Pairs touching as of the last step.</summary>
    public int Count => contacts.Count;

    public void BeginStep() => stamp++;

    /// <summary>Marks two colliders as overlapping in this step.</summary>
    public void Touch(T a, T b)
    {
        var key = PairKey.Of(a.ContactId, b.ContactId);
        ref var c = ref CollectionsMarshal.GetValueRefOrAddDefault(contacts, key, out var exists);
        if (!exists)
        {
            var aFirst = a.ContactId == key.A;
            c.A = aFirst ? a : b;
            c.B = aFirst ? b : a;
            c.Entered = false;
        }
        c.Stamp = stamp;
    }

    public bool IsTouching(T a, T b)
    {
        if (a.ContactId == 0 || b.ContactId == 0)
            return false;
        return contacts.TryGetValue(PairKey.Of(a.ContactId, b.ContactId), out var c) && c.Entered && c.Stamp == stamp;
    }

    /// <summary>Sends this step's notices: exits first, then enters and stays.</summary>
    public void Dispatch(World world)
    {
        if (dispatching)
            return;
        pending.Clear();
        ended.Clear();
        foreach (var (key, c) in contacts)
        {
            if (c.Stamp == stamp)
                continue;
            ended.Add(key);
            // A pair whose enter never reached anyone has nothing to close.
            if (c.Entered)
                pending.Add(new Pending(key, c.A, c.B, Kind.Exit));
        }
        foreach (var key in ended)
            contacts.Remove(key);
        foreach (var (key, c) in contacts)
            pending.Add(new Pending(key, c.A, c.B, c.Entered ? Kind.Stay : Kind.Enter));

        dispatching = true;
        try
        {
            foreach (var p in pending)
            {
                if (p.Kind == Kind.Exit)
                {
                    SendBoth(world, p.A, p.B, exitCall);
                    continue;
                }
                // A hook earlier in this step may have disabled one of the two: the pair then ends at the next step.
                if (p.A.ContactId != p.Key.A || p.B.ContactId != p.Key.B)
                    continue;
                if (p.Kind == Kind.Enter)
                {
                    ref var c = ref CollectionsMarshal.GetValueRefOrNullRef(contacts, p.Key);
                    if (Unsafe.IsNullRef(ref c))
                        continue;
                    c.Entered = true;
                    SendBoth(world, p.A, p.B, enterCall);
                }
                else
                {
                    SendBoth(world, p.A, p.B, stayCall);
                }
            }
        }
        finally
        {
            dispatching = false;
            pending.Clear();
            receivers.Clear();
            other = null;
        }
    }

    /// <summary>Forgets every pair without notices (the world is being torn down).</summary>
    public void Clear() => contacts.Clear();

    private void SendBoth(World world, T a, T b, Action<Behaviour> call)
    {
        Send(world, a, b, call);
        Send(world, b, a, call);
    }

    private void Send(World world, T self, T about, Action<Behaviour> call)
    {
        var o = self.owner;
        if (o is null)
            return;
        // Snapshot: a hook may add components while we call them.
        receivers.Clear();
        foreach (var c in o.components)
            if (c is Behaviour b && b.started && b.IsActiveAndEnabled)
                receivers.Add(b);
        other = about;
        foreach (var b in receivers)
            world.RunHook(b, call);
    }
}
