using BenchmarkDotNet.Attributes;

namespace ZephMissions.Benchmarks;

/// <summary>
/// One fixed step of the level's physics (with its 50 triggers) plus a frame's worth of queries: 1,000 ray casts
/// of up to 50 m and 100 sphere overlaps of 5 m. The parts are measured on their own too.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class PhysicsBenchmarks : IDisposable
{
    private PhysicsLevel level = null!;

    [GlobalSetup]
    public void Setup() => level = new PhysicsLevel();

    [GlobalCleanup]
    public void Cleanup() => Dispose();

    public void Dispose()
    {
        level?.Dispose();
        GC.SuppressFinalize(this);
    }

    [Benchmark(Baseline = true)]
    public int StepWithQueries()
    {
        level.Frame();
        return level.CastRays() + level.OverlapSpheres();
    }

    [Benchmark]
    public void StepOnly() => level.Frame();

    [Benchmark]
    public int ThousandRays() => level.CastRays();

    [Benchmark]
    public int HundredOverlaps() => level.OverlapSpheres();
}
