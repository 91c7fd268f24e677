using System.Numerics;
using Dustbowl.Engine;
using Dustbowl.Vehicles;

namespace Dustbowl.Game.Arena;

/// <summary>
/// Keeps the finish orbit's camera inside the arena: the orbit turns the pivot it hangs from round the player,
/// and each frame this puts the camera where the pivot carries it, pulled in front of any wall or bike between
/// it and the player, looking at the player. A player who finishes against a wall is still seen from inside.
/// </summary>
public sealed class FinalOrbitCamera : Behaviour
{
    private readonly CameraClearance _clearance = new();
    private Vector3 _offset;
    private Rigidbody? _body;

    /// <summary>The player the orbit turns round.</summary>
    public Transform? player { get; private set; }
    /// <summary>Where the camera aims, above the player's origin.</summary>
    public float lookHeight { get; set; } = 1f;

    /// <summary>Orbits from where the camera hangs under its pivot now.</summary>
    public void Follow(Transform target)
    {
        player = target;
        _body = target.GetComponent<Rigidbody>();
        _offset = transform.localPosition;
    }

    protected override void LateUpdate()
    {
        Transform? target = player;
        Transform? pivot = transform.parent;
        if (!target.Alive() || pivot == null) return;
        Vector3 look = target.position + new Vector3(0f, lookHeight, 0f);
        Vector3 wanted = pivot.TransformPoint(_offset);
        float clear = _clearance.ClearDistance(look, wanted, _body);
        transform.position = _clearance.Place(look, wanted, clear, _body);
        transform.LookAt(look);
    }
}
