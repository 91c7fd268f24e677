using Dustbowl.Engine;
using Dustbowl.Vehicles;

namespace Dustbowl.Content.Scenes.OffRoad;

/// <summary>The blue flame out of the back of a bike, lit while its nitro burns.</summary>
public sealed class NitroFlame : Behaviour
{
    private CarController? _car;
    private float _flicker;

    public GameObject? flame;

    protected override void Start() => _car = GetComponentInParent<CarController>();

    protected override void LateUpdate()
    {
        if (flame == null) return;
        bool on = _car.Alive() && _car.isBoosting;
        if (flame.activeSelf != on) flame.SetActive(on);
        if (!on) return;
        // A quick, uneven flutter in length so the flame reads as burning.
        _flicker += Time.deltaTime * 37f;
        float s = 0.85f + 0.25f * Mathf.Sin(_flicker) * Mathf.Sin(_flicker * 0.37f);
        flame.transform.localScale = new System.Numerics.Vector3(1f, 1f, s);
    }
}
