using System.Numerics;
using BenchmarkDotNet.Attributes;
using Dustbowl.Engine;
using Dustbowl.Game;

namespace Dustbowl.Bench.Suites;

/// <summary>
/// Collision denting on a 2 025-vertex body panel (<see cref="DentPanel"/>): a four-point dent where the panel is
/// already dented, and one frame of the repair pulling a dent back. The repair figure includes putting the dented
/// shape back first (a 24 KB copy), so every invocation repairs a fresh dent. Both must allocate nothing.
/// </summary>
[MemoryDiagnoser]
public class DentBenchmarks
{
    private HeadlessHost? _host;
    private EnemyDamage _damage = null!;
    private Collision _ram = null!;
    private Mesh _mesh = null!;
    private Vector3[] _dented = null!;

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost();
        _damage = DentPanel.Vehicle();
        _ram = DentPanel.Ram(_damage);
        _mesh = _damage.deformableMeshFilters[0]!.sharedMesh!;
        _host.Step();
        DentPanel.Dent(_damage, _ram);
        _dented = (Vector3[])_mesh.vertices.Clone();
    }

    [GlobalCleanup]
    public void Cleanup() => _host?.Dispose();

    [Benchmark]
    public int DentFourContacts() => DentPanel.Dent(_damage, _ram);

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
