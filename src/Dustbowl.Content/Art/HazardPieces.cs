using System.Numerics;
using Dustbowl.Engine;

namespace Dustbowl.Content.Art;

/// <summary>
/// The planks of a broken crate: each time the pieces are shown they start where the crate stood, burst
/// outwards and up, tumble, and come to rest on the ground. Plain motion, no physics bodies, so a
/// dozen crates breaking at once cost nothing.
/// </summary>
public sealed class HazardPieces : Behaviour
{
    private const float Gravity = 9.81f;
    private const float GroundFriction = 6f;

    private Transform[] _pieces = Array.Empty<Transform>();
    private Vector3[] _startPosition = Array.Empty<Vector3>();
    private Quaternion[] _startRotation = Array.Empty<Quaternion>();
    private Vector3[] _launch = Array.Empty<Vector3>();
    private Vector3[] _spinAxis = Array.Empty<Vector3>();
    private float[] _restHeight = Array.Empty<float>();
    private Vector3[] _velocity = Array.Empty<Vector3>();
    private float[] _spin = Array.Empty<float>();

    /// <summary>Takes the pieces as they lie now (the crate's shape) as where every burst starts.</summary>
    public void Setup(Transform[] pieces, float[] restHeights)
    {
        int n = pieces.Length;
        _pieces = pieces;
        _restHeight = restHeights;
        _startPosition = new Vector3[n];
        _startRotation = new Quaternion[n];
        _launch = new Vector3[n];
        _spinAxis = new Vector3[n];
        _velocity = new Vector3[n];
        _spin = new float[n];
        for (int i = 0; i < n; i++)
        {
            _startPosition[i] = pieces[i].localPosition;
            _startRotation[i] = pieces[i].localRotation;
            // Out from the crate's centre, a little up, with a fixed wobble per piece so bursts differ piece to piece.
            Vector3 outward = _startPosition[i] with { Y = 0f };
            outward = outward.LengthSquared() > 1e-4f ? Vector3.Normalize(outward) : new Vector3(MathF.Sin(i), 0f, MathF.Cos(i));
            float kick = 1.5f + 0.8f * ((i * 37) % 7) / 7f;
            _launch[i] = outward * kick + new Vector3(0f, 2.2f + 0.5f * (i % 3), 0f);
            _spinAxis[i] = Vector3.Normalize(new Vector3(outward.Z, 0.4f + 0.2f * (i % 2), -outward.X));
        }
    }

    protected override void OnEnable()
    {
        for (int i = 0; i < _pieces.Length; i++)
        {
            if (_pieces[i] == null) continue;
            _pieces[i].localPosition = _startPosition[i];
            _pieces[i].localRotation = _startRotation[i];
            _velocity[i] = _launch[i];
            _spin[i] = 540f + 90f * (i % 4);
        }
    }

    protected override void Update()
    {
        float dt = Time.deltaTime;
        if (dt <= 0f) return;
        for (int i = 0; i < _pieces.Length; i++)
        {
            Transform piece = _pieces[i];
            if (piece == null) continue;
            Vector3 v = _velocity[i];
            Vector3 p = piece.localPosition;
            bool grounded = p.Y <= _restHeight[i] + 1e-3f && v.Y <= 0f;
            if (grounded)
            {
                // Skid to a stop on the dirt.
                float keep = MathF.Max(0f, 1f - GroundFriction * dt);
                v = new Vector3(v.X * keep, 0f, v.Z * keep);
                _spin[i] *= keep;
            }
            else v.Y -= Gravity * dt;
            p += v * dt;
            if (p.Y < _restHeight[i])
            {
                p.Y = _restHeight[i];
                if (v.Y < 0f) v.Y = -v.Y * 0.25f < 0.4f ? 0f : -v.Y * 0.25f;
            }
            _velocity[i] = v;
            piece.localPosition = p;
            if (_spin[i] > 1f)
                piece.localRotation = Quaternion.CreateFromAxisAngle(_spinAxis[i], _spin[i] * dt * Mathf.Deg2Rad) * piece.localRotation;
        }
    }
}
