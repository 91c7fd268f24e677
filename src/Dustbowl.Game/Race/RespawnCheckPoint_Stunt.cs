using System.Collections;
using System.Numerics;
using Dustbowl.Engine;
using Dustbowl.Vehicles;

namespace Dustbowl.Game.Race;

/// <summary>A reset zone: any vehicle entering it is put back at <see cref="CheckPointStart"/>.</summary>
public sealed class RespawnCheckPoint_Stunt : Behaviour
{
    public const float Lift = 2f;
    public const float HoldSeconds = 0.01f;

    public static RespawnCheckPoint_Stunt? gsh;
    public Transform? CheckPointStart;

    internal static void ResetStatics() => gsh = null;

    protected override void Awake() => gsh = this;

    protected override void OnDestroy()
    {
        if (gsh == this) gsh = null;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.gameObject.GetComponent<CarController>() is not { } car || !CheckPointStart.Alive()) return;
        // Side by side rather than on top of each other when several come back through the same point.
        float shift = Random.Range(-2, 2);
        car.ResetTo(CheckPointStart.position + new Vector3(shift, Lift, 0f), Rotation.Euler(CheckPointStart.eulerAngles));
        if (car.rigid is { } body) StartCoroutine(Hold(body));
    }

    private static IEnumerator Hold(Rigidbody body)
    {
        body.isKinematic = true;
        yield return new WaitForSeconds(HoldSeconds);
        if (body.Alive()) body.isKinematic = false;
    }
}
