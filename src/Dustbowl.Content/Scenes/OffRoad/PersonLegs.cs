using System.Numerics;
using Dustbowl.Engine;
using Dustbowl.Game.World;

namespace Dustbowl.Content.Scenes.OffRoad;

/// <summary>
/// A spectator's legs: while its animator says "Walk" the figure strolls a few steps to and fro along the way it
/// faces, legs swinging; otherwise it stands. About every other figure walks.
/// </summary>
public sealed class PersonLegs : Behaviour
{
    public const float Stride = 1.3f, Pace = 0.9f, Beat = 3.2f;

    private Animator? _animator;
    private Vector3 _home;
    private float _phase;

    public Transform? leftLeg, rightLeg;

    protected override void Start()
    {
        _animator = GetComponent<Animator>();
        _home = transform.position;
        // Where it stands decides, so the same crowd walks the same way every race.
        int spot = (int)MathF.Floor(_home.X * 0.7f + _home.Z * 1.3f);
        _phase = (spot & 7) * 0.8f;
        if ((spot & 1) == 0) GetComponent<Passenger>()?.Walk(true);
    }

    protected override void Update()
    {
        bool walking = _animator != null && _animator.GetBool(Passenger.WalkParameter);
        float swing = 0f;
        if (walking)
        {
            _phase += Time.deltaTime * Beat;
            swing = MathF.Sin(_phase) * 28f;
            // To and fro about where it stood, turning at each end.
            float along = MathF.Sin(_phase / 8f) * Stride * Pace * 3f;
            Vector3 forward = transform.forward;
            forward.Y = 0f;
            transform.position = _home + (forward.LengthSquared() > 1e-6f ? Vector3.Normalize(forward) : Vector3.UnitZ) * along;
        }
        if (leftLeg != null) leftLeg.localRotation = Rotation.Euler(swing, 0f, 0f);
        if (rightLeg != null) rightLeg.localRotation = Rotation.Euler(-swing, 0f, 0f);
    }
}
