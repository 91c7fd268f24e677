namespace Dustbowl.Engine;

/// <summary>
/// Base of the UI components: makes sure the object has a <see cref="RectTransform"/> and tells it
/// which UI parts are live on it. Subclasses that override OnEnable or OnDisable call the base.
/// </summary>
public abstract class UIBehaviour : Behaviour
{
    private RectTransform? _rectTransform;

    public RectTransform rectTransform
    {
        get
        {
            if (_rectTransform == null || _rectTransform.destroyed) _rectTransform = RectTransform.Of(gameObject);
            return _rectTransform;
        }
    }

    protected override void Awake() => _ = rectTransform;

    protected override void OnEnable() => Attach(rectTransform);

    protected override void OnDisable()
    {
        // In a teardown the RectTransform may already be gone (and the object can take no new one):
        // unhook from the one we had.
        if (_rectTransform != null) Detach(_rectTransform);
    }

    internal virtual void Attach(RectTransform rt) { }
    internal virtual void Detach(RectTransform rt) { }
}
