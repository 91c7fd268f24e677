namespace Dustbowl.Engine;

/// <summary>A named, tagged node of the scene graph that carries a transform and components.</summary>
public sealed class GameObject : EngineObject
{
    private string _name;
    internal readonly List<Component> _components = new(4);
    internal bool _activeSelf = true;
    internal bool _activeInHierarchy;
    internal Scene _scene;

    public Transform transform { get; }
    public string tag { get; set; } = "Untagged";
    /// <summary>Physics layer 0..31, used by ray-cast masks.</summary>
    public int layer { get; set; }

    public GameObject(string name = "GameObject")
    {
        _name = name;
        Runtime rt = Runtime.Require();
        transform = new Transform(this);
        _components.Add(transform);
        // The transform is attached by hand and does not pass through AddComponent, so
        // OnComponentAdded is not called for it here.
        transform.Attach(this);
        _scene = rt.Scenes.SceneForNewObjects;
        rt.RegisterObject(this);
        _activeInHierarchy = _scene.isActivated;
    }

    public override string name { get => _name; set => _name = value ?? ""; }
    public bool activeSelf => _activeSelf;
    public bool activeInHierarchy => _activeInHierarchy;
    /// <summary>
    /// The root's scene decides for a whole hierarchy, so a child's own _scene field is not
    /// consulted.
    /// </summary>
    public Scene scene => transform.parent == null ? _scene : transform.root.gameObject._scene;
    public bool CompareTag(string t) => tag == t;

    public void SetActive(bool value)
    {
        // Setting the same value again does nothing, so activation is refreshed only on a real
        // change of this object's own flag.
        if (_activeSelf == value || _destroyed) return;
        _activeSelf = value;
        Runtime.Require().RefreshActivation(this);
    }

    /// <summary>
    /// The component's constructor runs before Attach, so reading gameObject or transform inside it
    /// throws.
    /// </summary>
    public T AddComponent<T>() where T : Component, new() => AddComponent(new T());

    /// <summary>Attaches a component built by the caller (handy for components with constructor arguments).</summary>
    public T AddComponent<T>(T component) where T : Component
    {
        if (_destroyed) throw new InvalidOperationException($"cannot add a component to destroyed object '{_name}'");
        // Attaching and listing come before the runtime is told, so the component can already
        // reach its object and be found by GetComponent at that point.
        component.Attach(this);
        _components.Add(component);
        Runtime.Require().OnComponentAdded(component);
        return component;
    }

    public T? GetComponent<T>() where T : class
    {
        var list = _components;
        // Scans in the order of attachment, so the earliest match wins. T may be an interface, and
        // destroyed components still in the list are passed over.
        for (int i = 0; i < list.Count; i++)
            if (list[i] is T t && !list[i]._destroyed) return t;
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        T? c = GetComponent<T>();
        component = c!;
        return c != null;
    }

    /// <summary>
    /// Appends to the list without clearing it, which lets GetComponentsInChildren gather a whole
    /// subtree into one list.
    /// </summary>
    public void GetComponents<T>(List<T> results) where T : class
    {
        var list = _components;
        for (int i = 0; i < list.Count; i++)
            if (list[i] is T t && !list[i]._destroyed) results.Add(t);
    }

    public T[] GetComponents<T>() where T : class
    {
        var l = new List<T>();
        GetComponents(l);
        return l.ToArray();
    }

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        // An inactive object ends the search for its whole subtree, not just for itself. Otherwise
        // the object comes first, then each child's subtree in sibling order, depth first.
        if (!includeInactive && !_activeInHierarchy) return null;
        T? c = GetComponent<T>();
        if (c != null) return c;
        var children = transform._children;
        for (int i = 0; i < children.Count; i++)
        {
            c = children[i].gameObject.GetComponentInChildren<T>(includeInactive);
            if (c != null) return c;
        }
        return null;
    }

    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false) where T : class
    {
        if (!includeInactive && !_activeInHierarchy) return;
        GetComponents(results);
        var children = transform._children;
        for (int i = 0; i < children.Count; i++)
            children[i].gameObject.GetComponentsInChildren(results, includeInactive);
    }

    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var l = new List<T>();
        GetComponentsInChildren(l, includeInactive);
        return l.ToArray();
    }

    public T? GetComponentInParent<T>() where T : class
    {
        // Starts at this object itself and climbs to the root; unlike the child search, it does
        // not look at activation.
        for (Transform? t = transform; t != null; t = t.parent)
        {
            T? c = t.gameObject.GetComponent<T>();
            if (c != null) return c;
        }
        return null;
    }

    /// <summary>First active object with this name, or a path "Root/Child/Grandchild".</summary>
    public static GameObject? Find(string name) => Runtime.Require().FindByName(name);

    public static GameObject? FindWithTag(string tag) => Runtime.Require().FindByTag(tag);
    public static GameObject? FindGameObjectWithTag(string tag) => Runtime.Require().FindByTag(tag);

    public static GameObject[] FindGameObjectsWithTag(string tag)
    {
        var list = new List<GameObject>();
        Runtime.Require().FindAllByTag(tag, list, includeInactive: false);
        return list.ToArray();
    }

    public static void FindGameObjectsWithTag(string tag, List<GameObject> results) =>
        Runtime.Require().FindAllByTag(tag, results, includeInactive: false);

    /// <summary>
    /// Every object with this tag in creation order; with <paramref name="includeInactive"/> also those that are
    /// inactive themselves or sit under an inactive parent. Destroyed objects never count.
    /// </summary>
    public static void FindGameObjectsWithTag(string tag, List<GameObject> results, bool includeInactive) =>
        Runtime.Require().FindAllByTag(tag, results, includeInactive);

    /// <summary>
    /// Adds every active object with exactly this name (case-sensitive, no paths) to the list, in creation
    /// order. It walks the whole scene: meant for a scene's start, not for every frame.
    /// </summary>
    public static void FindGameObjectsWithName(string name, List<GameObject> results) =>
        Runtime.Require().FindAllByName(name, results);
}
