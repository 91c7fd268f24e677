/*
 * Builds a synthetic scene in code and registers it by name, so that a host can load it like a
 * game scene. Build lays out the markers and gives each a Bobber, whose Update turns it while its
 * coroutine moves it up and down.
 */
using System.Collections;
using System.Numerics;
using Dustbowl.Engine;

namespace Dustbowl.Bench.Scenes;

/// <summary>
/// 1 000 objects: 200 bobbing markers, each with four children, each marker running one coroutine
/// that alternates a frame wait with a timed wait — the shape of the game's timed sequences.
/// </summary>
public static class CoroutineBenchScene
{
    public const string Name = "CoroutineBench";

    public static void Register(SceneRegistry registry) => registry.Register(Name, Build);

    private static void Build()
    {
        for (int i = 0; i < 200; i++)
        {
            var go = new GameObject("Marker" + i);
            // Twenty markers to a row, two units apart; the integer division picks the row. i = 43
            // gives column 3, row 2, so x = 6 and z = 4.
            go.transform.position = new Vector3(i % 20 * 2f, 0f, i / 20 * 2f);
            for (int c = 0; c < 4; c++)
            {
                var child = new GameObject("Part" + c);
                child.transform.SetParent(go.transform, false);
                child.transform.localPosition = new Vector3(c * 0.25f, 0.5f, 0f);
            }
            go.AddComponent<Bobber>().Phase = i * 0.1f;
        }
    }

    private sealed class Bobber : Behaviour
    {
        private static readonly WaitForSeconds Pause = new(0.05f);
        public float Phase;
        private Vector3 _base;
        private int _hops;

        protected override void Start()
        {
            // Read before the coroutine starts, because Bob offsets from this position instead of
            // adding to the current one, which keeps the marker from drifting.
            _base = transform.localPosition;
            StartCoroutine(Bob());
        }

        protected override void Update() => transform.Rotate(0f, 90f * Time.deltaTime, 0f);

        private IEnumerator Bob()
        {
            while (true)
            {
                // Adds just the resuming frame's delta, so the bob stands still through Pause and
                // goes on from the same phase without a jump.
                Phase += Time.deltaTime;
                transform.localPosition = _base + new Vector3(0f, MathF.Sin(Phase * 3f) * 0.2f, 0f);
                yield return null;
                if (++_hops % 4 == 0) yield return Pause;
            }
        }
    }
}
