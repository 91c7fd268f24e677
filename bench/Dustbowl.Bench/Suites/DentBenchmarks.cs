using System.Numerics;
using BenchmarkDotNet.Attributes;
using Dustbowl.Engine;
using Dustbowl.Game.Combat;

namespace Dustbowl.Bench.Suites;

/// <summary>
/// Collision denting on a 2 025-vertex body panel (<see cref="DentPanel"/>): a four-point dent of the undented
/// panel (the dearest: dented vertices drift out of later contacts' reach), a dent where it is dented already,
/// and one frame of the repair pulling a dent back. Each figure includes putting the starting shape back first
/// (a 24 KB copy), so every invocation does the same work. None may allocate.
/// </summary>
[MemoryDiagnoser]
public class DentBenchmarks
{
    private HeadlessHost? _host;
    private EnemyDamage _damage = null!;
    private Collision _ram = null!;
    private Mesh _mesh = null!;
    private Vector3[] _dented = null!;
    private Vector3[] _rest = null!;

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost();
        _damage = DentPanel.Vehicle();
        _ram = DentPanel.Ram(_damage);
        _mesh = _damage.deformableMeshFilters[0]!.sharedMesh!;
        _rest = (Vector3[])_mesh.vertices.Clone();
        _host.Step();
        DentPanel.Dent(_damage, _ram);
        _dented = (Vector3[])_mesh.vertices.Clone();
    }

    [GlobalCleanup]
    public void Cleanup() => _host?.Dispose();

    [Benchmark]
    public int DentFourContacts()
    {
        Array.Copy(_rest, _mesh.vertices, _rest.Length);
        return DentPanel.Dent(_damage, _ram);
    }

    [Benchmark]
    public int DentAgain()
    {
        Array.Copy(_dented, _mesh.vertices, _dented.Length);
        return DentPanel.Dent(_damage, _ram);
    }

    /// <summary>The 24 KB copy each figure above includes, to read them net.</summary>
    [Benchmark]
    public Vector3 RestoreOnly()
    {
        Array.Copy(_dented, _mesh.vertices, _dented.Length);
        return _mesh.vertices[0];
    }

    [Benchmark]
    public int RepairStep()
    {
        Array.Copy(_dented, _mesh.vertices, _dented.Length);
        _damage.repairNow = true;
        _damage.sleep = false;
        _damage.Damage();
        return _mesh.version;
    }
}
