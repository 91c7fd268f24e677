using Dustbowl.Engine;
using Dustbowl.Tweening;

namespace Dustbowl.Game.Garage;

/// <summary>
/// Turns the garage camera's pivot around the vehicle on display: slowly on its own, with the pointer
/// while it is dragged. A drag held past half a second zooms in and fades the interface out; lifting the
/// pointer fades it back. Stopped while the upgrade menu is open.
/// </summary>
public sealed class GarageScroller : Behaviour
{
    public const float DragFieldOfView = 50f;
    public const float IdleFieldOfView = 60f;
    public const float FadeSeconds = 0.5f;
    /// <summary>Holding the pointer longer than this counts as a drag that hides the interface.</summary>
    public const float HoldBeforeFade = 0.5f;

    /// <summary>Current turn speed, degrees per frame.</summary>
    public float x;
    public float cameraRotateSpeed = 2.75f;
    /// <summary>Seconds the pointer has been held.</summary>
    public float timeSpent;
    public bool isUIFadeSet;
    /// <summary>The interface that fades out while dragging.</summary>
    public CanvasGroup? canvasGroup;
    /// <summary>The garage camera; its parent is the pivot that turns.</summary>
    public Camera? targetCamera;
    /// <summary>False while the upgrade menu is open.</summary>
    public bool isRotation = true;

    protected override void Update()
    {
        if (!targetCamera.Alive() || !isRotation) return;

        if (Input.GetMouseButtonDown(0) || Input.GetMouseButtonUp(0))
        {
            isUIFadeSet = false;
            timeSpent = 0f;
            FadeTo(1f);
        }

        float dt = Time.deltaTime;
        float targetFov;
        Camera cam = targetCamera;
        if (Input.GetMouseButton(0))
        {
            timeSpent += dt;
            float drag = Mathf.Clamp(Input.GetAxis("Mouse X"), -2f, 2f) * cameraRotateSpeed;
            x = Mathf.Lerp(x, drag, dt * 2.4f);
            cam.fieldOfView = Mathf.Clamp(cam.fieldOfView, DragFieldOfView, IdleFieldOfView);
            targetFov = DragFieldOfView;
        }
        else
        {
            x = Mathf.Lerp(x, cameraRotateSpeed * 0.01f, dt * 5f);
            targetFov = IdleFieldOfView;
        }
        cam.fieldOfView = Mathf.Lerp(cam.fieldOfView, targetFov, dt);

        if (timeSpent > HoldBeforeFade && !isUIFadeSet)
        {
            isUIFadeSet = true;
            FadeTo(0f);
        }

        Transform? pivot = cam.transform.parent;
        if (pivot == null) return;
        var e = pivot.eulerAngles;
        pivot.eulerAngles = new System.Numerics.Vector3(e.X, e.Y + x, e.Z);
    }

    private void FadeTo(float alpha)
    {
        if (!canvasGroup.Alive()) return;
        // The newer fade wins; two running at once would fight over the alpha.
        Tweens.Kill(canvasGroup);
        canvasGroup.TweenAlpha(alpha, FadeSeconds);
    }
}
