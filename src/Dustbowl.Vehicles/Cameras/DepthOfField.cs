using System.Numerics;
using Dustbowl.Engine;

namespace Dustbowl.Vehicles;

/// <summary>
/// A light depth-of-field setting for the camera it sits on: everything up to a little past the focus object
/// stays sharp and only the far background softens. This is data for the renderer's post effect: each frame
/// it works out <see cref="focusDistance"/> (the focus object's depth in front of the camera) and
/// <see cref="blurStartDistance"/>, and says through <see cref="active"/> whether there is anything to do.
/// </summary>
public sealed class DepthOfField : Behaviour
{
    private float _strength = 0.5f;
    private float _focusDistance;

    /// <summary>The object kept in focus (the player's vehicle); without one the focus stays at <see cref="defaultFocusDistance"/>.</summary>
    public Transform? focusObject { get; set; }

    /// <summary>How soft the far background gets, 0 (sharp) to 1.</summary>
    public float strength
    {
        get => _strength;
        set => _strength = float.IsFinite(value) ? Mathf.Clamp01(value) : _strength;
    }

    /// <summary>Metres of sharp depth kept behind the focus point before the softening starts.</summary>
    public float focalRange { get; set; } = 12f;
    /// <summary>Metres over which the softening grows from nothing to full strength.</summary>
    public float blurFalloff { get; set; } = 60f;
    public float defaultFocusDistance { get; set; } = 10f;

    /// <summary>Depth of the focus point in front of the camera, in metres (updated every frame).</summary>
    public float focusDistance => _focusDistance;
    /// <summary>Depth where the background starts to soften.</summary>
    public float blurStartDistance => _focusDistance + MathF.Max(0f, focalRange);
    /// <summary>Depth where the softening reaches full strength.</summary>
    public float blurEndDistance => blurStartDistance + MathF.Max(0.01f, blurFalloff);
    /// <summary>The effect is on and has a strength worth drawing.</summary>
    public bool active => isActiveAndEnabled && _strength > 0.001f;

    public void SetFocus(Transform? target) => focusObject = target;

    /// <summary>How soft a point at this depth should be drawn, 0 (sharp) to <see cref="strength"/>.</summary>
    public float BlurAt(float depth) => _strength * Mathf.InverseLerp(blurStartDistance, blurEndDistance, depth);

    protected override void Start() => UpdateFocus();

    // Cameras move in LateUpdate too; running before one of them leaves the focus a frame behind, which no one sees.
    protected override void LateUpdate() => UpdateFocus();

    private void UpdateFocus()
    {
        Transform? f = focusObject;
        if (!f.Alive())
        {
            _focusDistance = MathF.Max(0f, defaultFocusDistance);
            return;
        }
        Transform t = transform;
        float depth = Vector3.Dot(f.position - t.position, t.forward);
        _focusDistance = MathF.Max(0f, depth);
    }
}
