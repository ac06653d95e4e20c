using System.Diagnostics.CodeAnalysis;
using System.Numerics;
using BenchmarkDotNet.Attributes;
using ZephMissions.Game.Content.Effects;
using ZephMissions.Platform.Physics;
using ZephMissions.Platform.Scene;
using ZephMissions.Platform.Time;

namespace ZephMissions.Benchmarks;

/// <summary>
/// One frame of a heavy fire fight's aftermath, without drawing: a grenade blast every half second and a fire
/// bottle every four, each kept as long as the game keeps it (5 s and 10 s), so about ten blasts (their
/// particles, debris bodies and scorches) and two or three fires are alive in every measured frame.
/// Run: <c>dotnet run -c Release --project bench/Benchmarks -- --filter *ExplosionBenchmarks* --job short</c>.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
[SuppressMessage("Design", "CA1001", Justification = "The world is disposed in GlobalCleanup.")]
public class ExplosionBenchmarks
{
    private World world = null!;

    [GlobalSetup]
    public void Setup()
    {
        world = new World(new GameRandom(9));
        var ground = world.CreateObject("Ground");
        ground.Layer = Layers.NameToLayer("Ground");
        ground.AddComponent(new BoxCollider { Size = new Vector3(200f, 2f, 200f), Center = new Vector3(0f, -1f, 0f) });
        world.CreateObject("Battle").AddComponent<Battle>();
        // Ten seconds in: every kind of effect is alive at its steady count.
        for (int i = 0; i < 600; i++) world.Frame(1f / 60f);
    }

    [GlobalCleanup]
    public void Cleanup() => world.Dispose();

    [Benchmark]
    public void Frame() => world.Frame(1f / 60f);

    private sealed class Battle : Component
    {
        protected override void Start()
        {
            InvokeRepeating(Blast, 0f, 0.5f);
            InvokeRepeating(Fire, 0.25f, 4f);
        }

        private void Blast() => Leave(ExplosionEffects.Grenade, 5f);

        private void Fire() => Leave(ExplosionEffects.FireBottle, 10f);

        private void Leave(Template effect, float seconds)
        {
            var at = new Vector3(Random.Range(-40f, 40f), 0.3f, Random.Range(-40f, 40f));
            World.Destroy(Instantiate(effect, at, Quaternion.Identity), seconds);
        }
    }
}
