using BenchmarkDotNet.Attributes;
using Dustbowl.Engine;
using Dustbowl.Game;

namespace Dustbowl.Bench.Suites;

/// <summary>
/// The first dent of an undented 2 025-vertex panel (<see cref="DentPanel"/>), which also lists the newly moved
/// vertices and triangles for the repair: the dearest dent there is. Each invocation dents a vehicle of its own,
/// made before the iteration starts.
/// </summary>
[MemoryDiagnoser]
[InvocationCount(Vehicles)]
public class DentFreshBenchmarks
{
    private const int Vehicles = 8;

    private HeadlessHost? _host;
    private readonly EnemyDamage[] _vehicles = new EnemyDamage[Vehicles];
    private readonly Collision[] _rams = new Collision[Vehicles];
    private int _next;

    [GlobalSetup]
    public void Setup() => _host = new HeadlessHost();

    [IterationSetup]
    public void MakeVehicles()
    {
        for (int i = 0; i < Vehicles; i++)
        {
            if (_vehicles[i] != null) EngineObject.Destroy(_vehicles[i].gameObject);
            _vehicles[i] = DentPanel.Vehicle();
            _rams[i] = DentPanel.Ram(_vehicles[i]);
        }
        _host!.Step();
        _next = 0;
    }

    [GlobalCleanup]
    public void Cleanup() => _host?.Dispose();

    [Benchmark]
    public int FirstDentFourContacts()
    {
        int i = _next++ % Vehicles;
        return DentPanel.Dent(_vehicles[i], _rams[i]);
    }
}
