using System.Numerics;
using Dustbowl.Engine;

namespace Dustbowl.Content.Scenes.MainMenu;

/// <summary>
/// The garage's party poppers: each time it is shown, two bursts of paper flakes shoot up from the lower
/// corners, flutter, turn and fall under gravity. Runs on real time; the flakes are made once and reused.
/// </summary>
public sealed class ConfettiBurst : Behaviour
{
    public const float Gravity = -900f;
    public const float Drag = 0.9f;

    /// <summary>The flakes, children of this element, placed from its lower left corner in canvas units.</summary>
    public RectTransform[] pieces = Array.Empty<RectTransform>();
    /// <summary>The two launch points, from the lower left corner.</summary>
    public Vector2 leftLaunch = new(80f, 40f);
    public Vector2 rightLaunch = new(1200f, 40f);
    public int seed = 7;

    private Vector2[] _position = Array.Empty<Vector2>();
    private Vector2[] _velocity = Array.Empty<Vector2>();
    private float[] _spin = Array.Empty<float>();
    private float[] _angle = Array.Empty<float>();
    private System.Random _random = new(7);

    protected override void OnEnable()
    {
        int n = pieces.Length;
        if (_position.Length != n)
        {
            _position = new Vector2[n];
            _velocity = new Vector2[n];
            _spin = new float[n];
            _angle = new float[n];
            _random = new System.Random(seed);
        }
        for (int i = 0; i < n; i++)
        {
            bool left = (i & 1) == 0;
            float side = left ? 1f : -1f;
            _position[i] = left ? leftLaunch : rightLaunch;
            // Up and in towards the middle, spread over a fan.
            float angle = (60f + Next(-22f, 22f)) * MathF.PI / 180f;
            float speed = Next(620f, 980f);
            _velocity[i] = new Vector2(MathF.Cos(angle) * speed * side, MathF.Sin(angle) * speed);
            _spin[i] = Next(-540f, 540f);
            _angle[i] = Next(0f, 360f);
            Place(i);
        }
    }

    protected override void Update()
    {
        float dt = MathF.Min(Time.unscaledDeltaTime, 0.05f);
        float keep = MathF.Pow(Drag, dt * 4f);
        for (int i = 0; i < pieces.Length; i++)
        {
            Vector2 v = _velocity[i] * keep;
            v.Y += Gravity * dt * 0.6f;
            // Paper falls slowly and sways once the burst is spent.
            if (v.Y < -260f) v.Y = -260f;
            v.X += MathF.Sin(_angle[i] * MathF.PI / 90f) * 40f * dt;
            _velocity[i] = v;
            _position[i] += v * dt;
            _angle[i] += _spin[i] * dt;
            Place(i);
        }
    }

    private void Place(int i)
    {
        RectTransform piece = pieces[i];
        if (piece == null) return;
        piece.anchoredPosition = _position[i];
        piece.localEulerAngles = new Vector3(0f, 0f, _angle[i]);
    }

    private float Next(float min, float max) => min + (float)_random.NextDouble() * (max - min);
}
