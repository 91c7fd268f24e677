using System.Numerics;
using Dustbowl.Engine;

namespace Dustbowl.Game.World;

/// <summary>
/// Moves a prop back and forth along the world z axis in steps, <see cref="speed"/> steps a second, between
/// z = −15 and z = +15 (absolute: the prop's own starting z is not kept), with a period of about 2.09 s.
/// </summary>
public sealed class Move : Behaviour
{
    /// <summary>Steps per second.</summary>
    public float speed = 10f;

    private Vector3 pos;
    private readonly float min = -15f;
    private readonly float max = 15f;
    private float waitTime;
    private float timer;
    private float addedSpeed;

    /// <summary>The offset above <c>min</c> of the last step.</summary>
    public float AddedSpeed => addedSpeed;

    protected override void Start()
    {
        pos = transform.position;
        waitTime = 1f / speed;
    }

    protected override void Update()
    {
        float dt = Time.deltaTime;
        timer -= dt;
        if (timer >= 0f) return;
        // The overshoot carries into the next wait, so it steps speed times a second at any frame rate
        // rather than on the next whole frame; a frame longer than a step still makes one step.
        timer += waitTime;
        if (timer < 0f) timer = 0f;
        float t = Time.time;
        // A step longer than the frame lands where it would have been at its end.
        if (waitTime < dt) t += dt - waitTime;
        float v = MathF.Abs(MathF.Sin(1.5f * t) * (max - min));
        addedSpeed = v;
        transform.position = new Vector3(pos.X, pos.Y, min + v);
    }
}
