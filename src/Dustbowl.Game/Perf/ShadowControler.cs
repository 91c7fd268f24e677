using Dustbowl.Engine;
using Dustbowl.Vehicles;

namespace Dustbowl.Game.Perf;

/// <summary>
/// Shows the vehicle's blob shadow only while it is on the ground: a flat oval fixed under the body would hang in
/// the air over a jump. Checked every fourth frame, which is quick enough to read as instant.
/// </summary>
public sealed class ShadowControler : Behaviour
{
    public const int CheckEveryFrames = 4;

    public CarController? carController;
    public GameObject? shadowPlaner;

    protected override void Start() => carController ??= GetComponent<CarController>();

    protected override void Update()
    {
        if (Time.frameCount % CheckEveryFrames != 0) return;
        WheelCollider? wheel = carController.Alive() ? carController.wheelColliderFL : null;
        if (!wheel.Alive() || !shadowPlaner.Alive()) return;
        bool grounded = wheel.isGrounded;
        if (shadowPlaner.activeSelf != grounded) shadowPlaner.SetActive(grounded);
    }
}
