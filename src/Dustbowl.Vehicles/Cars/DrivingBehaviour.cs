namespace Dustbowl.Vehicles;

/// <summary>
/// One handling preset: how much the tyres grip, how quickly and how far the bars turn, where the weight
/// sits, and which driving aids help. Presets are shared, read-only data; a car controller picks up the
/// selected one (see <see cref="BehaviourPresets"/>).
/// </summary>
public sealed class DrivingBehaviour
{
    public required string name { get; init; }

    /// <summary>Side grip of the front and rear tyres (multiplies the friction curves).</summary>
    public float frontGrip { get; init; } = 1f;
    public float rearGrip { get; init; } = 1f;
    /// <summary>Grip along the tyres, for traction and braking.</summary>
    public float forwardGrip { get; init; } = 1f;
    /// <summary>
    /// Share of its peak side grip a tyre keeps once it slides past the peak (the friction curve's tail); 1
    /// slides as it grips, lower ones break away into a spin.
    /// </summary>
    public float slideGrip { get; init; } = 0.75f;
    /// <summary>What is left of the rear side grip with the handbrake fully on (lower drifts more).</summary>
    public float handbrakeGrip { get; init; } = 0.5f;

    /// <summary>How fast the steering follows the input, in degrees per second.</summary>
    public float steerSpeed { get; init; } = 150f;
    /// <summary>Scales the vehicle's steering lock.</summary>
    public float steerLock { get; init; } = 1f;

    /// <summary>Metres the centre of mass moves down from the vehicle's own (negative raises it).</summary>
    public float centerOfMassDrop { get; init; }
    /// <summary>How far above the contact the tyre forces act, in metres (takes roll out of cornering).</summary>
    public float tyreForceLift { get; init; }
    /// <summary>Anti-roll bar stiffness in newtons per unit of compression difference across an axle.</summary>
    public float antiRoll { get; init; }

    /// <summary>Roll righting on the ground, in rad/s² per radian of lean.</summary>
    public float stability { get; init; }
    /// <summary>Levelling in the air, in rad/s² per radian off level, so jumps land on the wheels.</summary>
    public float airControl { get; init; }
    /// <summary>
    /// Stability control: how hard (per second) a spin that runs ahead of what the steering asks for is trimmed
    /// back. Off while the handbrake is on, so handbrake turns still swing the tail out.
    /// </summary>
    public float yawControl { get; init; }
    /// <summary>
    /// Turns the nose back towards the way the bike is travelling once it slides sideways (rad/s² per radian
    /// of slide), so a drift straightens out when the handbrake comes off. Off while the handbrake is on.
    /// </summary>
    public float slipControl { get; init; }
    /// <summary>Downward push in newtons per (m/s)² of speed while on the ground.</summary>
    public float downforce { get; init; }

    /// <summary>Eases the drive off a spinning wheel.</summary>
    public bool tractionControl { get; init; }
    /// <summary>Holds each brake just short of locking, so the bike still steers under hard braking.</summary>
    public bool antiLockBrakes { get; init; }
}
