using Jitter2;

namespace Dustbowl.Engine;

/// <summary>
/// Runs every live wheel inside each Jitter step (Jitter's pre-step hook), so wheels act once per physics
/// substep rather than once per fixed step. One per runtime, made by the first wheel. Per substep:
/// every wheel prepares (ground cast, suspension, drive), then the tyre friction of all wheels is solved
/// together in a few passes, then each wheel works out its spin. Allocates nothing while stepping.
/// Wheels come and go in any order (a garage swapping bikes, a scene closing): each wheel knows its stepper
/// and its slot, and a swap-remove keeps both right for the wheel that moves.
/// </summary>
internal sealed class WheelStepper : IEngineSystem
{
    private const int FrictionPasses = 3;

    private readonly PhysicsWorld _physics;
    private readonly List<WheelCollider> _wheels = new(16);
    private readonly World.WorldStep _onPreStep;
    private bool _mountsStale = true;
    private bool _shutDown;

    private WheelStepper(Runtime runtime)
    {
        _physics = runtime.PhysicsWorld;
        _onPreStep = OnPreStep;
        _physics.World.PreStep += _onPreStep;
    }

    public static WheelStepper For(Runtime runtime)
    {
        WheelStepper? stepper = runtime.GetSystem<WheelStepper>();
        if (stepper == null)
        {
            stepper = new WheelStepper(runtime);
            runtime.AddSystem(stepper);
        }
        return stepper;
    }

    /// <summary>Wheels taking part in the steps.</summary>
    public int Count => _wheels.Count;

    public void Add(WheelCollider wheel)
    {
        if (_shutDown || ReferenceEquals(wheel._stepper, this)) return;
        // A wheel still listed by a stepper of an earlier runtime leaves it first.
        wheel._stepper?.Remove(wheel);
        wheel._stepper = this;
        wheel._stepperIndex = _wheels.Count;
        _wheels.Add(wheel);
        _mountsStale = true;
    }

    public void Remove(WheelCollider wheel)
    {
        if (!ReferenceEquals(wheel._stepper, this)) return;
        int index = wheel._stepperIndex;
        wheel._stepper = null;
        wheel._stepperIndex = -1;
        _mountsStale = true;
        if ((uint)index >= (uint)_wheels.Count || !ReferenceEquals(_wheels[index], wheel)) return;
        int last = _wheels.Count - 1;
        WheelCollider moved = _wheels[last];
        _wheels[index] = moved;
        moved._stepperIndex = index;
        _wheels.RemoveAt(last);
        // The removed wheel may have been the last one, just given its old slot back above.
        wheel._stepperIndex = -1;
    }

    /// <summary>After each fixed step: mounts and weight shares are looked at again before the next one.</summary>
    public void FixedStep(float dt) => _mountsStale = true;

    public void Shutdown()
    {
        if (_shutDown) return;
        _shutDown = true;
        _physics.World.PreStep -= _onPreStep;
        for (int i = 0; i < _wheels.Count; i++)
        {
            WheelCollider w = _wheels[i];
            w._stepper = null;
            w._stepperIndex = -1;
        }
        _wheels.Clear();
    }

    private void OnPreStep(TimeStep step)
    {
        int count = _wheels.Count;
        if (count == 0) return;
        float h = step.StepDt;
        if (!(h > 0f)) return;
        if (_mountsStale) RefreshMounts();
        float gravity = _physics.Gravity.Length();
        for (int i = 0; i < count; i++) _wheels[i].Prepare(_physics, h, gravity);
        for (int pass = 0; pass < FrictionPasses; pass++)
            for (int i = 0; i < count; i++) _wheels[i].Solve();
        for (int i = 0; i < count; i++) _wheels[i].Finish(h);
    }

    private void RefreshMounts()
    {
        _mountsStale = false;
        int count = _wheels.Count;
        for (int i = 0; i < count; i++)
        {
            WheelCollider w = _wheels[i];
            if (!w.RefreshMount()) w._rb = null;
        }
        // Each wheel carries an even share of its body's weight.
        for (int i = 0; i < count; i++)
        {
            Rigidbody? rb = _wheels[i]._rb;
            int share = 0;
            for (int j = 0; j < count; j++)
                if (ReferenceEquals(_wheels[j]._rb, rb)) share++;
            _wheels[i]._wheelsOnBody = Math.Max(1, share);
        }
    }
}
