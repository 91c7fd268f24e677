using System.Numerics;
using Dustbowl.Engine;

namespace Dustbowl.Game.Menus;

/// <summary>
/// The main menu's camera: follows each of its targets in turn for a few seconds, swinging round behind
/// the current one and easing to a height above it, always looking at it. An absent target leaves the
/// camera where it is for that frame.
/// </summary>
public sealed class SmoothFollowMainMenu : Behaviour
{
    public Transform?[] target = Array.Empty<Transform?>();
    public float distance = 20f;
    public float height = 12f;
    public float heightDamping = 2f;
    public float rotationDamping = 3f;
    public int targetIndex;
    public float targetSwitchTime = 5f;
    public float switchTime;
    public Transform? extraTarget;

    /// <summary>Hands the first place in the round to the resting view, once the intro is over.</summary>
    public void switchTarget()
    {
        if (target == null || target.Length == 0)
        {
            Debug.LogWarning($"SmoothFollowMainMenu on '{name}' has no targets to switch.");
            return;
        }
        target[0] = extraTarget;
    }

    protected override void Update()
    {
        switchTime += Time.deltaTime;
        if (switchTime < targetSwitchTime) return;
        switchTime = 0f;
        int count = target?.Length ?? 0;
        targetIndex = count > 0 ? (targetIndex + 1) % count : 0;
    }

    protected override void LateUpdate()
    {
        Transform? followed = Current();
        if (followed == null) return;
        float dt = Time.deltaTime;
        Transform cam = transform;
        Vector3 at = followed.position;
        float yaw = Mathf.LerpAngle(Yaw(cam), Yaw(followed), rotationDamping * dt);
        float y = Mathf.Lerp(cam.position.Y, at.Y + height, heightDamping * dt);
        Vector3 behind = Vector3.Transform(Vector3.UnitZ, Rotation.Euler(0f, yaw, 0f)) * distance;
        Vector3 place = at - behind;
        cam.position = new Vector3(place.X, y, place.Z);
        cam.LookAt(at);
    }

    private Transform? Current()
    {
        Transform?[] list = target ?? Array.Empty<Transform?>();
        if ((uint)targetIndex >= (uint)list.Length) return null;
        Transform? t = list[targetIndex];
        return t.Alive() ? t : null;
    }

    /// <summary>Heading about the vertical axis, in degrees; 0 looks along +Z.</summary>
    private static float Yaw(Transform t)
    {
        Vector3 f = t.forward;
        return MathF.Atan2(f.X, f.Z) * Mathf.Rad2Deg;
    }
}
