using System.Diagnostics.CodeAnalysis;
using System.Numerics;
using BenchmarkDotNet.Attributes;
using ZephMissions.Platform.Scene;
using ZephMissions.Platform.Time;
using ZephMissions.Platform.Tweens;

namespace ZephMissions.Benchmarks;

/// <summary>
/// One whole frame of a busy level: 10,000 components with a per-frame step, 1,000 pending timed calls (a few fall
/// due each frame) and 200 running tweens, half on real time. The frame budget for all of it is half a millisecond.
/// Run: <c>dotnet run -c Release --project bench/Benchmarks -- --filter *FrameBenchmarks* --job short</c>.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
[SuppressMessage("Design", "CA1001", Justification = "The world is disposed in GlobalCleanup.")]
public class FrameBenchmarks
{
    private World world = null!;

    [GlobalSetup]
    public void Setup()
    {
        world = new World(new GameRandom(5));
        var random = world.Random;
        for (int i = 0; i < 10_000; i++)
        {
            var obj = world.CreateObject($"soldier{i}", new Vector3(i % 100, 0f, i / 100));
            obj.AddComponent<Patroller>();
            if (i % 10 == 0) obj.AddComponent<Pacer>().Begin(random.Range(0.1f, 2f), random.Range(0.5f, 3f));
        }

        var tweens = world.Tweens();
        for (int i = 0; i < 200; i++)
        {
            var t = world.CreateObject($"panel{i}").Transform;
            tweens.MoveLocal(t, new Vector3(0f, -1100f, 0f), 0.5f + i % 7 * 0.1f).SetEase(Ease.OutQuint)
                .SetLoops(-1, LoopType.Yoyo).SetUpdate(i % 2 == 0);
        }

        // Let every start run and the timed calls settle into their cadence.
        for (int i = 0; i < 120; i++) world.Frame(1f / 60f);
    }

    [GlobalCleanup]
    public void Cleanup() => world.Dispose();

    [Benchmark]
    public void Frame() => world.Frame(1f / 60f);

    private sealed class Patroller : Component
    {
        private float walked;

        protected override void Update() => walked += Clock.DeltaTime;
    }

    /// <summary>A repeating timed call, as a soldier's aim step or a drone's flight would have.</summary>
    private sealed class Pacer : Component
    {
        private int fired;

        public void Begin(float delay, float period) => InvokeRepeating(Step, delay, period);

        private void Step() => fired++;
    }
}
