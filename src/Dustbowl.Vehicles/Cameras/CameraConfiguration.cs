using System.Numerics;
using Dustbowl.Engine;

namespace Dustbowl.Vehicles;

/// <summary>
/// A vehicle's camera views: where each one puts the chase camera, and which one is showing. Sits on the
/// vehicle; <see cref="NextView"/> steps chase → bonnet → far → top → chase.
/// </summary>
public sealed class CameraConfiguration : Component
{
    private CameraView _view = CameraView.Chase;

    public CameraView currentView
    {
        get => _view;
        set => _view = Enum.IsDefined(value) ? value : CameraView.Chase;
    }

    /// <summary>Raised with the new view after a switch.</summary>
    public event Action<CameraView>? viewChanged;

    /// <summary>Chase view: metres behind the vehicle and above its origin at rest.</summary>
    public float chaseDistance { get; set; } = 5.2f;
    public float chaseHeight { get; set; } = 1.9f;
    /// <summary>Extra metres of distance per 100 km/h, so speed reads on screen.</summary>
    public float chaseDistancePerSpeed { get; set; } = 1.6f;
    public float farDistance { get; set; } = 10f;
    public float farHeight { get; set; } = 4.2f;
    public float topHeight { get; set; } = 18f;
    /// <summary>Bonnet view: the camera's place in the vehicle's own axes.</summary>
    public Vector3 bonnetOffset { get; set; } = new(0f, 1.05f, 0.95f);
    /// <summary>Where the chase and far views aim, above the vehicle's origin.</summary>
    public float lookHeight { get; set; } = 1.0f;

    /// <summary>Field of view at rest for each view; the chase views widen with speed.</summary>
    public float chaseFieldOfView { get; set; } = 58f;
    public float bonnetFieldOfView { get; set; } = 68f;
    public float topFieldOfView { get; set; } = 50f;

    /// <summary>Switches to the following view (after the last comes the first again).</summary>
    public void NextView()
    {
        _view = _view == CameraView.Top ? CameraView.Chase : _view + 1;
        viewChanged?.Invoke(_view);
    }
}
