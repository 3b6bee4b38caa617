/*
 * Keeps a scene object's components in the order they were added, plus a cached flag telling
 * whether the object and its ancestors are switched on. AddComponent attaches and stores a
 * component, then announces it to the world. SetActive and a change of parent both lead to
 * RefreshActive, which recomputes the flag down the subtree and reports changes to the world. The
 * lookups by type read the component list and walk the Transform tree, while SendMessage goes
 * through the world's message bus.
 */
using System.Numerics;

namespace Quellix.Engine;

/// <summary>A scene object: name, tag, layer, activation, a transform and its components.</summary>
public sealed class GameObject
{
    public const string Untagged = "Untagged";

    private readonly List<Component> _components = new();
    private bool _activeSelf = true;
    private bool _activeInHierarchy;

    internal GameObject(World world, string name)
    {
        this.world = world;
        this.name = name;
        transform = new Transform(this);
        id = world.NextObjectId();
        // A new object has no parent and _activeSelf is true, so true is already the right value;
        // no activation change is reported for it.
        _activeInHierarchy = true;
    }

    public World world { get; }
    public string name { get; set; }
    public string tag { get; set; } = Untagged;
    public int layer { get; set; }
    public Transform transform { get; }
    /// <summary>Creation order within the world; a stable key for deterministic ordering.</summary>
    public long id { get; }
    public bool activeSelf => _activeSelf;
    public bool activeInHierarchy => _activeInHierarchy;
    public bool isDestroyed { get; internal set; }
    internal bool destroyQueued { get; set; }
    public bool dontDestroyOnLoad { get; internal set; }
    public IReadOnlyList<Component> components => _components;

    public bool CompareTag(string t) => tag == t;

    public void SetActive(bool value)
    {
        if (_activeSelf == value) return;
        _activeSelf = value;
        RefreshActive();
    }

    internal void OnParentChanged() => RefreshActive();

    /// <summary>
    /// Settles a parent before its children, so a child can read its parent's cached flag instead
    /// of walking to the root. Example: when a parent is switched off, a child with _activeSelf
    /// true gets true &amp;&amp; false, turns off and is reported; a child that was itself switched
    /// off stays false and is not reported.
    /// </summary>
    private void RefreshActive()
    {
        bool parentActive = transform.parent == null || transform.parent.gameObject._activeInHierarchy;
        bool now = _activeSelf && parentActive;
        if (now != _activeInHierarchy)
        {
            // The flag is stored before the world is told, so code reached from that call reads
            // the new state.
            _activeInHierarchy = now;
            world.OnActivationChanged(this, now);
        }
        foreach (var c in transform.children) c.gameObject.RefreshActive();
    }

    public T AddComponent<T>() where T : Component, new() => (T)AddComponent(new T());

    public Component AddComponent(Component c)
    {
        if (isDestroyed) throw new InvalidOperationException($"\"{name}\" is destroyed");
        // Attach comes first because a component's gameObject getter throws until it is set. The
        // list entry comes next so that OnAttached and the world can already find the component
        // through GetComponent.
        c.Attach(this);
        _components.Add(c);
        c.OnAttached();
        world.OnComponentAdded(this, c);
        return c;
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in _components) if (c is T t) return t;
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component != null;
    }

    public List<T> GetComponents<T>() where T : class
    {
        var list = new List<T>();
        foreach (var c in _components) if (c is T t) list.Add(t);
        return list;
    }

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        // Descendants of an inactive object are inactive too, so the whole branch can be skipped.
        if (!includeInactive && !_activeInHierarchy) return null;
        var own = GetComponent<T>();
        if (own != null) return own;
        foreach (var child in transform.children)
        {
            var found = child.gameObject.GetComponentInChildren<T>(includeInactive);
            if (found != null) return found;
        }
        return null;
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        Collect(this, list, includeInactive);
        return list;

        static void Collect(GameObject go, List<T> into, bool inactive)
        {
            if (!inactive && !go._activeInHierarchy) return;
            foreach (var c in go._components) if (c is T t) into.Add(t);
            foreach (var child in go.transform.children) Collect(child.gameObject, into, inactive);
        }
    }

    public T? GetComponentInParent<T>() where T : class
    {
        // The search starts at this object, not at its parent, and takes no notice of activation.
        for (var t = transform; t != null; t = t.parent)
        {
            var c = t.gameObject.GetComponent<T>();
            if (c != null) return c;
        }
        return null;
    }

    internal void RemoveComponentInternal(Component c) => _components.Remove(c);

    /// <summary>
    /// Calls the method <paramref name="message"/> on every behaviour of this object. With
    /// <paramref name="requireReceiver"/> a missing receiver is an error naming the message and the object.
    /// </summary>
    public void SendMessage(string message, object? argument = null, bool requireReceiver = false)
        => world.Messages.Send(this, message, argument, requireReceiver);

    public override string ToString() => name;

    // Convenience for builders.
    public GameObject At(Vector3 localPosition)
    {
        transform.localPosition = localPosition;
        return this;
    }
}
