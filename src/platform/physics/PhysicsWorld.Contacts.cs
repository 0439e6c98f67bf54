using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Vantor.Platform.Physics;

internal static partial class PhysicsWorld
{
    /// <summary>Finds the overlapping pairs with a trigger in them, then sends enter and exit for what changed.</summary>
    public static void UpdateContacts()
    {
        Prepare();
        nextContacts.Clear();
        nextContactSet.Clear();
        int n = colliders.Count;
        for (int i = 0; i < n; i++)
        {
            var a = colliders[i];
            for (int j = i + 1; j < n; j++)
            {
                var b = colliders[j];
                if (b.shape.Min.X > a.shape.Max.X)
                    break;
                if (!a.IsTrigger && !b.IsTrigger || a.Owner == b.Owner)
                    continue;
                if (!BoxesMeet(a.shape.Min, a.shape.Max, b.shape.Min, b.shape.Max))
                    continue;
                if (!Geometry.Overlaps(in a.shape, in b.shape))
                    continue;
                long key = Key(a, b);
                if (nextContactSet.Add(key))
                    nextContacts.Add(key);
            }
        }
        SortKeys(nextContacts);
        exits.Clear();
        enters.Clear();
        foreach (long key in contacts)
            if (!nextContactSet.Contains(key))
                exits.Add(key);
        foreach (long key in nextContacts)
            if (!contactSet.Contains(key))
                enters.Add(key);
        (contacts, nextContacts) = (nextContacts, contacts);
        (contactSet, nextContactSet) = (nextContactSet, contactSet);
        foreach (long key in exits)
        {
            var (ia, ib) = Split(key);
            if (byId.TryGetValue(ia, out var a) && byId.TryGetValue(ib, out var b))
            {
                SendExit(a, b);
                SendExit(b, a);
            }
        }
        foreach (long key in enters)
        {
            // A hook may have ended this contact by disabling or destroying one side.
            var (ia, ib) = Split(key);
            if (
                !contactSet.Contains(key)
                || !byId.TryGetValue(ia, out var a)
                || !byId.TryGetValue(ib, out var b)
            )
                continue;
            SendEnter(a, b);
            if (contactSet.Contains(key))
                SendEnter(b, a);
        }
    }

    /// <summary>Past this many contacts a step's keys go to the library's sort.</summary>
    const int InsertionSortLimit = 64;

    /// <summary>
    /// Puts a step's contact keys in order: by insertion for the few of a usual step, by the library's sort past
    /// that. The keys are distinct, so both give the one order. The library's sort over them compiles its helpers
    /// at their first use, which was the fight's first step.
    /// </summary>
    static void SortKeys(List<long> keys)
    {
        if (keys.Count > InsertionSortLimit)
        {
            keys.Sort();
            return;
        }
        var span = CollectionsMarshal.AsSpan(keys);
        for (int i = 1; i < span.Length; i++)
        {
            long key = span[i];
            int j = i - 1;
            while (j >= 0 && span[j] > key)
            {
                span[j + 1] = span[j];
                j--;
            }
            span[j + 1] = key;
        }
    }

    static void SendEnter(Collider to, Collider other) => Send(to, other, enter: true);

    static void SendExit(Collider to, Collider other) => Send(to, other, enter: false);

    /// <summary>
    /// Tells the awake components of a trigger's object that another entered or left it; one that throws is
    /// reported and the rest still hear.
    /// </summary>
    static void Send(Collider to, Collider other, bool enter)
    {
        if (to.IsDestroyed)
            return;
        var comps = to.Owner.Components;
        for (int i = 0; i < comps.Count; i++)
        {
            var c = comps[i];
            if (!c.woken || c.IsDestroyed)
                continue;
            try
            {
                if (enter)
                    c.OnTriggerEnter(other);
                else
                    c.OnTriggerExit(other);
            }
            catch (Exception e)
            {
                Engine.Report(e);
            }
        }
    }
}
