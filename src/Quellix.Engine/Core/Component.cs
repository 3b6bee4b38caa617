namespace Quellix.Engine;

/// <summary>Anything attached to a scene object.</summary>
public abstract class Component
{
    private GameObject? _gameObject;

    public GameObject gameObject => _gameObject ?? throw new InvalidOperationException("component is not attached");
    public Transform transform => gameObject.transform;
    public World world => gameObject.world;
    public string name => gameObject.name;
    public string tag { get => gameObject.tag; set => gameObject.tag = value; }

    internal void Attach(GameObject go) => _gameObject = go;

    public T? GetComponent<T>() where T : class => gameObject.GetComponent<T>();
    public bool CompareTag(string t) => gameObject.CompareTag(t);

    /// <summary>Called once the component is on its object.</summary>
    internal virtual void OnAttached() { }

    /// <summary>
    /// Called when the object is queued for destruction: the object still exists until the end of the frame, but
    /// whatever acts on other objects (physics bodies) must leave the world now.
    /// </summary>
    internal virtual void OnDestroyQueued() { }

    /// <summary>Called by the owner when the component is removed or its object destroyed.</summary>
    internal virtual void Detach() { }
}
