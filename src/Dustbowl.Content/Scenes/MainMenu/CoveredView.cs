using Dustbowl.Engine;

namespace Dustbowl.Content.Scenes.MainMenu;

/// <summary>
/// Stops the menu camera drawing the 3D intro while a screen that covers the whole view is up (the mode
/// and level selections have an opaque backdrop): the camera then only clears, which keeps those screens
/// as cheap as any 2D screen. The camera stays enabled, so it is still the main camera for the intro.
/// </summary>
public sealed class CoveredView : Behaviour
{
    /// <summary>Screens that hide the whole 3D view while they are shown.</summary>
    public GameObject?[] covers = Array.Empty<GameObject?>();

    private Camera? _camera;
    private int _mask;
    private CameraClearFlags _clear;
    private bool _covered;

    protected override void Awake()
    {
        _camera = GetComponent<Camera>();
        if (_camera == null) return;
        _mask = _camera.cullingMask;
        _clear = _camera.clearFlags;
    }

    protected override void LateUpdate()
    {
        if (_camera == null) return;
        bool covered = false;
        for (int i = 0; i < covers.Length && !covered; i++)
        {
            GameObject? screen = covers[i];
            covered = screen.Alive() && screen.activeInHierarchy;
        }
        if (covered == _covered) return;
        _covered = covered;
        _camera.cullingMask = covered ? 0 : _mask;
        _camera.clearFlags = covered ? CameraClearFlags.SolidColor : _clear;
    }
}
