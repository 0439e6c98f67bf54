using System.Numerics;
using Vantor.Platform;

namespace Vantor.Game.Core;

/// <summary>A pool for one kind of template object: hidden objects ready for reuse and the ones handed out.</summary>
public sealed class RecycleStack
{
    public readonly Stack<SceneObject> Pool = new();
    public readonly List<SceneObject> Instances = [];

    /// <summary>A pooled object (shown when asked), or a new copy, which is as active as its template.</summary>
    public SceneObject RetrieveOrCreate(string template, bool setActive)
    {
        while (Pool.Count > 0)
        {
            var pooled = Pool.Pop();
            if (pooled.IsNone())
                continue;
            Instances.Add(pooled);
            if (setActive)
                pooled.SetActive(true);
            return pooled;
        }
        var made = Templates.Create(template, Vector3.Zero, Quaternion.Identity);
        Instances.Add(made);
        return made;
    }

    public void Recycle(SceneObject obj)
    {
        obj.SetActive(false);
        Pool.Push(obj);
        Instances.Remove(obj);
    }

    public void RecycleAllInstances()
    {
        foreach (var obj in Instances)
        {
            obj.SetActive(false);
            Pool.Push(obj);
        }
        Instances.Clear();
    }

    public void Empty()
    {
        while (Pool.Count > 0)
            Pool.Pop().Destroy();
    }

    /// <summary>Forgets the pooled objects without destroying them (they go with their scene).</summary>
    public void Clear() => Pool.Clear();
}
