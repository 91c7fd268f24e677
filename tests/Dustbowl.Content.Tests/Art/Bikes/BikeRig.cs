using System.Numerics;
using Dustbowl.Engine;
using Dustbowl.Game.Tests;
using Dustbowl.Vehicles;

namespace Dustbowl.Content.Tests.Art.Bikes;

/// <summary>
/// A flat, endless dirt floor on the headless host at the game's 30 Hz physics step, one step per frame,
/// a fresh profile, and the measures the garage-bike tests read: tilt and triangle counts.
/// </summary>
internal sealed class BikeRig : IDisposable
{
    public const float Step = 0.0334f;

    private readonly GameFixture _game = new();

    public BikeRig()
    {
        Host.FrameTime = Step;
        Host.Runtime.MakeCurrent();
        Time.fixedDeltaTime = Step;
        BehaviourPresets.selected = BehaviourPresets.Fun;
        var floor = new GameObject("Floor");
        floor.transform.position = new Vector3(0f, -1f, 0f);
        floor.AddComponent<BoxCollider>().size = new Vector3(4000f, 2f, 4000f);
    }

    public HeadlessHost Host => _game.Host;

    /// <summary>Runs frame by frame for a while, calling back after each frame.</summary>
    public void Watch(float seconds, Action each)
    {
        int frames = (int)MathF.Ceiling(seconds / Step);
        for (int i = 0; i < frames; i++)
        {
            Host.Step();
            each();
        }
    }

    /// <summary>How far a body leans or pitches away from upright, in degrees.</summary>
    public static float Tilt(Transform t)
    {
        Vector3 up = Vector3.Transform(Vector3.UnitY, t.rotation);
        return MathF.Acos(Math.Clamp(up.Y, -1f, 1f)) * Mathf.Rad2Deg;
    }

    /// <summary>Triangles of every mesh under an object, shown or hidden.</summary>
    public static int Triangles(GameObject root, bool shownOnly = false)
    {
        int sum = 0;
        foreach (MeshFilter filter in root.GetComponentsInChildren<MeshFilter>(includeInactive: true))
        {
            if (shownOnly && !filter.gameObject.activeInHierarchy) continue;
            if (filter.sharedMesh is { } mesh) sum += mesh.triangles.Length / 3;
        }
        return sum;
    }

    public void Dispose() => _game.Dispose();
}
