/*
 * Checks that a table of upload records keyed by mesh gives back the record of a mesh once the
 * garbage collector has taken that mesh, and keeps the rest. One test drives the table through
 * whole scene loads and simulated frames, the other works on it directly. Both force collections,
 * so their counts hold only while nothing in the tests keeps a dropped mesh reachable.
 */
using System.Numerics;
using System.Runtime.CompilerServices;
using Vantor.Platform.Rendering;

namespace Vantor.Platform.Tests.Rendering;

public sealed class UploadedMeshesTests
{
    sealed record Upload(string Name);

    public UploadedMeshesTests() => Engine.Boot();

    static Mesh Triangle(string name) =>
        new(
            name,
            [Vector3.Zero, Vector3.UnitX, Vector3.UnitZ],
            [Vector3.UnitY, Vector3.UnitY, Vector3.UnitY],
            [0, 1, 2]
        );

    /// <summary>A scene of fresh meshes each time it is built, as an arena or a menu made in code is.</summary>
    static void Arena()
    {
        var eye = new SceneObject("eye");
        eye.Transform.LocalRotation = VMath.Euler(90, 0, 0);
        eye.Transform.LocalPosition = new Vector3(0, 20, 0);
        eye.AddComponent<Camera>().OrthographicSize = 10;
        for (int i = 0; i < 12; i++)
        {
            var o = new SceneObject($"crate {i}");
            o.Transform.LocalPosition = new Vector3(i - 6, 0, 0);
            o.AddComponent<MeshRenderer>().Mesh = Triangle($"crate {i}");
        }
    }

    /// <summary>Draws a frame as the renderer does: every mesh listed gets an upload record on first sight.</summary>
    static void DrawFrame(UploadedMeshes<Upload> uploads, List<string> released)
    {
        Engine.Tick(1 / 60f);
        uploads.SweepAfterCollection(u => released.Add(u.Name));
        // A mesh may stand in more than one pass; the lookup keeps it to one record.
        for (int p = 0; p < DrawList.Current.PassCount; p++)
            foreach (var m in DrawList.Current.Passes[p].Meshes)
                if (!uploads.TryGet(m.Mesh, out _))
                    uploads.Add(m.Mesh, new Upload(m.Mesh.Name));
    }

    [Fact]
    public void Scene_after_scene_of_new_meshes_holds_the_records_of_the_live_scene_only()
    {
        Scenes.Register("arena", Arena);
        var uploads = new UploadedMeshes<Upload>();
        var released = new List<string>();
        Scenes.LoadNow("arena");
        DrawFrame(uploads, released);
        Assert.Equal(12, uploads.Count);

        for (int load = 0; load < 10; load++)
        {
            // The load takes place in the first frame, which adds 12 new records beside the 12
            // old; after the collection, the second frame's sweep releases the old. Ten loads give
            // 120 releases with 12 records left.
            Scenes.Load("arena");
            DrawFrame(uploads, released);
            GC.Collect();
            GC.WaitForPendingFinalizers();
            DrawFrame(uploads, released);
        }

        // What the destroyed scenes drew has been handed back, all of it and each once.
        Assert.Equal(12, uploads.Count);
        Assert.Equal(120, released.Count);
    }

    [Fact]
    public void A_sweep_keeps_live_meshes_and_without_a_collection_since_looks_at_nothing()
    {
        var uploads = new UploadedMeshes<Upload>();
        var kept = Triangle("kept");
        uploads.Add(kept, new Upload("kept"));
        AddUnheld(uploads, 3);
        var released = new List<string>();

        GC.Collect();
        Assert.Equal(3, uploads.SweepAfterCollection(u => released.Add(u.Name)));
        Assert.Equal(["dropped", "dropped", "dropped"], released);
        Assert.True(uploads.TryGet(kept, out var record));
        Assert.Equal("kept", record.Name);

        // With no collection since the last sweep, these two stay though nothing holds their
        // meshes: one kept and two dropped make 3.
        AddUnheld(uploads, 2);
        Assert.Equal(0, uploads.SweepAfterCollection(u => released.Add(u.Name)));
        Assert.Equal(3, uploads.Count);

        uploads.Clear(u => released.Add(u.Name));
        Assert.Equal(0, uploads.Count);
        Assert.Equal(6, released.Count);
        // Keeps the mesh reachable to here; its last use would otherwise be the lookup above,
        // after which the runtime may collect it.
        GC.KeepAlive(kept);
    }

    /// <summary>
    /// Inlined, the loop could leave a mesh reference in the caller's frame, where the collection
    /// would still find it.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    static void AddUnheld(UploadedMeshes<Upload> uploads, int n)
    {
        for (int i = 0; i < n; i++)
            uploads.Add(Triangle("dropped"), new Upload("dropped"));
    }
}
