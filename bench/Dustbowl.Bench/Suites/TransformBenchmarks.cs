/*
 * Times how long world positions take to read after a change at the top of a three-level
 * hierarchy. Setup puts 50 parts with four leaves each under one root; the benchmark moves and
 * turns the root, then reads all 200 leaves.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Dustbowl.Engine;

namespace Dustbowl.Bench.Suites;

/// <summary>World placement of a vehicle-like hierarchy after its root moves.</summary>
[MemoryDiagnoser]
public class TransformBenchmarks
{
    private HeadlessHost? _host;
    private Transform? _root;
    private readonly List<Transform> _leaves = new();

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost();
        _root = new GameObject("root").transform;
        for (int i = 0; i < 50; i++)
        {
            var part = new GameObject("part" + i).transform;
            part.SetParent(_root, false);
            part.localPosition = new Vector3(i, 0, 0);
            for (int j = 0; j < 4; j++)
            {
                var leaf = new GameObject("leaf").transform;
                leaf.SetParent(part, false);
                leaf.localPosition = new Vector3(0, j, 0);
                _leaves.Add(leaf);
            }
        }
    }

    [GlobalCleanup]
    public void Cleanup() => _host?.Dispose();

    [Benchmark]
    public Vector3 MoveRootAndReadLeaves()
    {
        // The move and the turn build up over invocations, so the leaves' world positions differ
        // from the previous call's.
        _root!.position += new Vector3(0.01f, 0, 0);
        _root.Rotate(0, 1, 0);
        Vector3 sum = default;
        for (int i = 0; i < _leaves.Count; i++) sum += _leaves[i].position;
        // Returning the sum keeps the position reads from being optimised away.
        return sum;
    }
}
