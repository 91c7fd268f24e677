namespace Dustbowl.Engine;

// The UI system: made when the first canvas, button or GUI call needs it, then run as an engine
// system so its BeforeRender lays out, routes the pointer and records the draw lists.
public sealed partial class Runtime
{
    private UiSystem? _ui;

    public UiSystem UI
    {
        get
        {
            if (_ui == null)
            {
                _ui = new UiSystem(this);
                AddSystem(_ui);
            }
            return _ui;
        }
    }

    /// <summary>The UI system if something has made it (backends read the draw lists through this).</summary>
    public UiSystem? ExistingUI => _ui;
}
