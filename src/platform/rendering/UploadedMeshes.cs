namespace Vantor.Platform.Rendering;

/// <summary>
/// A renderer's records of the meshes it has uploaded, each held without holding its mesh, so that what a
/// mesh owns on the GPU is handed back once the mesh itself is collected.
/// </summary>
public sealed class UploadedMeshes<T>
    where T : class
{
    sealed class Entry(Mesh mesh, T value)
    {
        public readonly WeakReference<Mesh> Mesh = new(mesh);
        public readonly T Value = value;
    }

    readonly Dictionary<int, Entry> entries = [];
    readonly List<int> gone = [];

    /// <summary>Collections counted at the last sweep: only a collection can take a mesh away.</summary>
    int collectionsSwept = GC.CollectionCount(0);

    public int Count => entries.Count;

    public bool TryGet(Mesh mesh, out T value)
    {
        if (entries.TryGetValue(mesh.Id, out var e))
        {
            value = e.Value;
            return true;
        }
        value = null!;
        return false;
    }

    public void Add(Mesh mesh, T value) => entries.Add(mesh.Id, new Entry(mesh, value));

    /// <summary>
    /// After a collection, hands the record of every mesh it took to <paramref name="release"/> and forgets it;
    /// otherwise does nothing, so it is cheap to call every frame. Returns the records released.
    /// </summary>
    public int SweepAfterCollection(Action<T> release)
    {
        int collections = GC.CollectionCount(0);
        if (collections == collectionsSwept)
            return 0;
        collectionsSwept = collections;
        gone.Clear();
        foreach (var (id, e) in entries)
            if (!e.Mesh.TryGetTarget(out _))
                gone.Add(id);
        foreach (var id in gone)
        {
            release(entries[id].Value);
            entries.Remove(id);
        }
        return gone.Count;
    }

    /// <summary>Hands every record to <paramref name="release"/> and forgets them all.</summary>
    public void Clear(Action<T> release)
    {
        foreach (var e in entries.Values)
            release(e.Value);
        entries.Clear();
    }
}
