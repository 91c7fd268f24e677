using System.Collections;
using Dustbowl.Engine;
using Dustbowl.Tweening;

namespace Dustbowl.Game.UiAnim;

/// <summary>
/// The menu's camera fly-through: the camera glides through each shot from its start to its end,
/// holds for a second, cuts to the next shot's start, and so on round the shots, while the sky
/// turns slowly (0.4° a second of game time).
/// </summary>
public sealed class CutsceneTweener : Behaviour
{
    private const float SkyDegreesPerSecond = 0.4f;

    public Transform? cameraObject;
    public TransitionTween[] CameraTransform = Array.Empty<TransitionTween>();
    public int index;

    private static readonly WaitForSecondsRealtime Hold = new(1f);
    private Action? _onGlided;
    private Sequence _glide;

    protected override void OnEnable()
    {
        index = 0;
        // A glide left from the last activation would fight the new one, and chain a second cut.
        _glide.Kill();
        if (!Ready()) return;
        Cut();
        ChangeCamera();
    }

    protected override void OnDisable() => StopAllCoroutines();

    protected override void Update()
    {
        SkyMaterial? sky = RenderSettings.current.skybox;
        if (sky != null) sky.rotation = Time.time * SkyDegreesPerSecond;
    }

    /// <summary>Glides the camera to the current shot's end, moving and turning together.</summary>
    private void ChangeCamera()
    {
        TransitionTween shot = CameraTransform[index];
        Transform cam = cameraObject!;
        Transform? end = shot.endingTransform;
        if (end == null || end.destroyed)
        {
            Debug.LogWarning($"Cut-scene shot {index} has no end; the camera holds.");
            return;
        }
        _onGlided ??= Glided;
        _glide = Tweens.NewSequence().SetTarget(cam)
            .Append(cam.TweenPosition(end.position, shot.tweenDuration))
            .Join(cam.TweenRotation(end.eulerAngles, shot.tweenDuration, RotateMode.Shortest))
            .OnComplete(_onGlided);
    }

    private void Glided()
    {
        if (isActiveAndEnabled) StartCoroutine(NextCamera());
    }

    private IEnumerator NextCamera()
    {
        if (CameraTransform.Length == 0) yield break;
        index = (index + 1) % CameraTransform.Length;
        yield return Hold;
        if (!Ready()) yield break;
        Cut();
        ChangeCamera();
    }

    /// <summary>Puts the camera straight at the current shot's start.</summary>
    private void Cut()
    {
        Transform? start = CameraTransform[index].startingTransform;
        if (start == null || start.destroyed) return;
        cameraObject!.SetPositionAndRotation(start.position, start.rotation);
    }

    private bool Ready()
    {
        if (cameraObject != null && !cameraObject.destroyed && CameraTransform is { Length: > 0 } shots &&
            index < shots.Length && shots[index] != null)
            return true;
        Debug.LogWarning($"CutsceneTweener on '{name}' needs a camera and at least one shot.");
        return false;
    }
}
