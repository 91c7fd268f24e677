using System.Numerics;
using Dustbowl.Engine;
using Dustbowl.Game.World;

namespace Dustbowl.Game.Tests.World;

/// <summary>
/// A small track: <c>count</c> modules 100 m apart along x (module i at x = 100 i), each carrying the four named
/// colliders (the fence one a level deeper, as a fence piece holds it) and optionally a camera point 10 m to
/// the side. The <see cref="TrackConfig"/> sits on the root "Track"; the player is a separate bike object.
/// </summary>
internal sealed class TrackRing
{
    public const float Spacing = 100f;

    public TrackRing(int count, bool cameraPoints = false)
    {
        Track = new GameObject("Track");
        Modules = new GameObject[count];
        Points = new GameObject[cameraPoints ? count : 0];
        for (int i = 0; i < count; i++)
        {
            var module = new GameObject($"Module{i}");
            module.transform.SetParent(Track.transform, false);
            module.transform.localPosition = new Vector3(i * Spacing, 0f, 0f);
            Child(module.transform, TrackConfig.RoadColliderName, new Vector3(0f, -0.5f, 0f));
            Transform fence = Child(module.transform, "FencePiece", new Vector3(0f, 0f, 8f));
            Child(fence, TrackConfig.FencesColliderName, new Vector3(1f, 1f, 0f));
            Child(module.transform, TrackConfig.GrassColliderName, new Vector3(0f, -0.5f, 12f));
            Child(module.transform, TrackConfig.GrassColliderOtherName, new Vector3(0f, -0.5f, -12f));
            if (cameraPoints)
            {
                Points[i] = Child(module.transform, $"Point{i}", new Vector3(0f, 5f, 10f)).gameObject;
                Points[i].tag = Camera_Screen.PointTag;
            }
            Modules[i] = module;
        }
        Config = Track.AddComponent<TrackConfig>();
        Config.modulo = Modules;
        Player = new GameObject("Bike") { tag = "Player" }.transform;
    }

    public GameObject Track { get; }
    public GameObject[] Modules { get; }
    public GameObject[] Points { get; }
    public TrackConfig Config { get; }
    public Transform Player { get; }

    /// <summary>The modules shown, by index.</summary>
    public int[] Shown()
    {
        var shown = new List<int>();
        for (int i = 0; i < Modules.Length; i++)
            if (Modules[i].activeSelf) shown.Add(i);
        return shown.ToArray();
    }

    public void PlaceAt(float x) => Player.position = new Vector3(x, 0f, 0f);

    public static Transform Child(Transform parent, string name, Vector3 local)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent, false);
        go.transform.localPosition = local;
        return go.transform;
    }
}
