using System.Numerics;

namespace Vantor.Platform;

/// <summary>A node of a scene: a name, a layer, a tag, a transform and components, active or not.</summary>
public sealed class SceneObject
{
    readonly List<Component> components = [];
    bool activeSelf = true;
    bool activeInHierarchy;
    internal Scene? scene;
    internal bool everActivated;

    public string Name { get; set; }
    public string Tag { get; set; } = "Untagged";
    public int Layer
    {
        get => layer;
        set
        {
            if (layer == value)
                return;
            layer = value;
            LayerChanges++;
        }
    }

    int layer;

    /// <summary>Bumped whenever any object's layer changes, so that what was read from a layer may be kept.</summary>
    internal static int LayerChanges { get; private set; }
    public Transform Transform { get; }

    /// <summary>True from the moment <see cref="Destroy"/> is called; the object then counts as none.</summary>
    public bool IsDestroyed { get; internal set; }
    internal bool IsTornDown { get; set; }

    public ListView<Component> Components => new(components);
    public Scene? Scene => scene;

    public SceneObject(string name, SceneObject? parent = null)
    {
        FrameProbe.Created++;
        Name = name;
        Transform = new Transform(this);
        if (parent is not null)
        {
            Layer = parent.Layer;
            Transform.SetParent(parent.Transform, keepWorld: false);
        }
        else
        {
            scene = Engine.SceneForNewRoots;
            scene.roots.Add(this);
        }
        activeInHierarchy = activeSelf && (parent?.activeInHierarchy ?? true);
        if (activeInHierarchy)
            everActivated = true;
        Engine.NoteCreated(this);
    }

    public bool ActiveSelf => activeSelf;
    public bool ActiveInHierarchy => activeInHierarchy && !IsDestroyed;
    internal bool ActiveFlag => activeInHierarchy;

    public SceneObject? Parent => Transform.Parent?.Owner;

    internal int RootIndex => scene?.roots.IndexOf(this) ?? 0;

    /// <summary>Shows or hides the object; showing wakes what never woke, then enables, parents first.</summary>
    public void SetActive(bool value)
    {
        if (activeSelf == value || IsDestroyed)
            return;
        activeSelf = value;
        bool now = value && (Parent?.activeInHierarchy ?? true);
        if (now != activeInHierarchy)
            Engine.ChangeActive(this, now);
    }

    /// <summary>
    /// Counts changes of what is shown, switched on, destroyed or in which sibling order, so that what was
    /// found by walking the tree (the object under a still pointer) can stand until the next.
    /// </summary>
    internal static int StateChanges;

    internal void SetActiveInHierarchyFlag(bool value)
    {
        StateChanges++;
        activeInHierarchy = value;
        if (value)
            everActivated = true;
    }

    internal void OnParentChanged()
    {
        var p = Parent;
        if (p is not null && scene is not null)
        {
            scene.roots.Remove(this);
            scene = null;
        }
        else if (p is null && scene is null)
        {
            scene = Engine.SceneForNewRoots;
            scene.roots.Add(this);
        }
        bool now = activeSelf && (p?.activeInHierarchy ?? true);
        if (now != activeInHierarchy && !IsDestroyed)
            Engine.ChangeActive(this, now);
        if (HoldsWidget())
        {
            Engine.LayoutDirty = true;
            UI.Widget.SizesChanged();
        }
    }

    /// <summary>The scene this object lives in, walking up to its root.</summary>
    public Scene? OwningScene => Transform.Root.Owner.scene;

    public T AddComponent<T>()
        where T : Component, new() => AddComponent(new T());

    /// <summary>Attaches a component made by the caller; it wakes and enables now when the object is shown.</summary>
    public T AddComponent<T>(T component)
        where T : Component
    {
        if (component.owner is not null)
            throw new InvalidOperationException("A component belongs to one object");
        component.owner = this;
        components.Add(component);
        ComponentsAdded++;
        Engine.NoteComponentAdded(component);
        return component;
    }

    /// <summary>Counts every component ever attached, so that a look-up that found nothing can stand until the next.</summary>
    internal static int ComponentsAdded { get; private set; }

    /// <summary>
    /// The live widget on this object, or null: the interface's walks ask it of every object each frame, and a
    /// plain type test is cheaper than the generic look-up.
    /// </summary>
    internal UI.Widget? FindWidget()
    {
        // Components are only ever appended, so the first live widget found stays the first while it lives.
        if (widget is { IsDestroyed: false } known)
            return known;
        if (widgetLookedAt == ComponentsAdded)
            return null;
        widget = null;
        foreach (var c in components)
            if (c is UI.Widget w && !c.IsDestroyed)
            {
                widget = w;
                return w;
            }
        widgetLookedAt = ComponentsAdded;
        return null;
    }

    UI.Widget? widget;
    int widgetLookedAt = -1;

    internal void RemoveComponent(Component c) => components.Remove(c);

    /// <summary>
    /// Whether this object or anything below it has a widget, destroyed or not: only then can showing, hiding,
    /// moving or destroying it change the interface's layout.
    /// </summary>
    internal bool HoldsWidget()
    {
        foreach (var c in components)
            if (c is UI.Widget)
                return true;
        foreach (var child in Transform.children)
            if (child.Owner.HoldsWidget())
                return true;
        return false;
    }

    public T? GetComponent<T>()
        where T : class
    {
        foreach (var c in components)
            if (c is T t && !c.IsDestroyed)
                return t;
        return null;
    }

    public bool TryGetComponent<T>(out T component)
        where T : class
    {
        component = GetComponent<T>()!;
        return component is not null;
    }

    public void GetComponents<T>(List<T> results)
        where T : class
    {
        foreach (var c in components)
            if (c is T t && !c.IsDestroyed)
                results.Add(t);
    }

    public T? GetComponentInChildren<T>(bool includeInactive = false)
        where T : class
    {
        if (!includeInactive && !ActiveInHierarchy)
            return null;
        var own = GetComponent<T>();
        if (own is not null)
            return own;
        foreach (var child in Transform.children)
        {
            var found = child.Owner.GetComponentInChildren<T>(includeInactive);
            if (found is not null)
                return found;
        }
        return null;
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false)
        where T : class
    {
        var list = new List<T>();
        GetComponentsInChildren(list, includeInactive);
        return list;
    }

    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false)
        where T : class
    {
        if (IsDestroyed || (!includeInactive && !ActiveInHierarchy))
            return;
        GetComponents(results);
        foreach (var child in Transform.children)
            child.Owner.GetComponentsInChildren(results, includeInactive);
    }

    public T? GetComponentInParent<T>()
        where T : class
    {
        for (var o = this; o is not null; o = o.Parent)
        {
            var c = o.GetComponent<T>();
            if (c is not null)
                return c;
        }
        return null;
    }

    /// <summary>Destroys the object and everything below it at the end of this frame (or after a delay in game time).</summary>
    public void Destroy(float delay = 0)
    {
        if (IsDestroyed)
            return;
        if (delay > 0)
        {
            Engine.ScheduleDestroy(this, delay);
            return;
        }
        Engine.QueueDestroy(this);
    }

    /// <summary>Keeps the object (a root) alive across scene loads.</summary>
    public void KeepAcrossLoads()
    {
        var root = Transform.Root.Owner;
        if (root.scene == Engine.PersistentScene)
            return;
        root.scene?.roots.Remove(root);
        root.scene = Engine.PersistentScene;
        Engine.PersistentScene.roots.Add(root);
    }

    public SceneObject? FindChild(string path) => Transform.Find(path)?.Owner;

    public SceneObject? FindDeep(string name) => Transform.FindDeep(name)?.Owner;

    public SceneObject WithPosition(Vector3 localPosition)
    {
        Transform.LocalPosition = localPosition;
        return this;
    }

    public SceneObject WithLayer(int layer, bool recursive = true)
    {
        Layer = layer;
        if (recursive)
            foreach (var c in Transform.children)
                c.Owner.WithLayer(layer);
        return this;
    }

    public override string ToString() => IsDestroyed ? $"{Name} (destroyed)" : Name;
}
