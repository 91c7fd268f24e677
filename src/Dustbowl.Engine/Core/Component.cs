namespace Dustbowl.Engine;

/// <summary>
/// A piece of an object. The host calls Awake once the object is first active, OnEnable/OnDisable as
/// the component becomes live or not, and OnDestroy when it goes.
/// </summary>
public abstract class Component : EngineObject
{
    private GameObject? _gameObject;
    internal bool _enabledSelf = true;
    internal bool _awoken;
    internal bool _enableCalled;
    internal int _setIndex = -1;
    internal bool _destroyQueuedNow;

    public GameObject gameObject => _gameObject ?? throw new InvalidOperationException("component is not attached");
    public Transform transform => gameObject.transform;

    public override string name { get => gameObject.name; set => gameObject.name = value; }
    public string tag { get => gameObject.tag; set => gameObject.tag = value; }
    public bool CompareTag(string t) => gameObject.tag == t;

    /// <summary>Switch of this component alone; the object's activation is separate.</summary>
    public bool enabled
    {
        get => _enabledSelf;
        set
        {
            if (_enabledSelf == value) return;
            _enabledSelf = value;
            if (_gameObject != null) Runtime.Current?.Sync(this);
        }
    }

    /// <summary>True while the component is enabled on an active object and has had OnEnable.</summary>
    public bool isActiveAndEnabled => _enableCalled;

    internal void Attach(GameObject go) => _gameObject = go;

    public T? GetComponent<T>() where T : class => gameObject.GetComponent<T>();
    public bool TryGetComponent<T>(out T component) where T : class => gameObject.TryGetComponent(out component);
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class =>
        gameObject.GetComponentInChildren<T>(includeInactive);
    public T? GetComponentInParent<T>() where T : class => gameObject.GetComponentInParent<T>();

    protected virtual void Awake() { }
    protected virtual void OnEnable() { }
    protected virtual void OnDisable() { }
    protected virtual void OnDestroy() { }

    // The runtime calls the lifecycle through these, so overrides stay plain 'protected'.
    internal void RunAwake() => Awake();
    internal void RunOnEnable() => OnEnable();
    internal void RunOnDisable() => OnDisable();
    internal void RunOnDestroy() => OnDestroy();
}
