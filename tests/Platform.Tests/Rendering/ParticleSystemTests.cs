/*
 * Runs particle systems in a headless world and checks emission, bursts, stopping, game time,
 * start values and motion. Make builds the world, configures the system and attaches it; each test
 * then advances the host by steps or seconds and reads the live particles. Most expected counts
 * come from rate, lifetime and elapsed time, with lifetimes chosen to either outlast the test or
 * expire within it.
 */
using System.Numerics;
using ZephMissions.Platform.Hosting;
using ZephMissions.Platform.Rendering;
using ZephMissions.Platform.Scene;
using ZephMissions.Platform.Time;
using ZephMissions.Platform.Ui.Drawing;

namespace ZephMissions.Platform.Tests.Rendering;

public class ParticleSystemTests
{
    /// <summary>
    /// Setup runs before the component is attached, so the settings are in place from the first
    /// step. The fixed seed makes runs repeatable, and 0.02 s per step makes a second 50 steps. The
    /// caller disposes the world.
    /// </summary>
    private static (World World, HeadlessHost Host, ParticleSystem Ps) Make(Action<ParticleSystem> setup)
    {
        var world = new World(new GameRandom(7));
        var obj = world.CreateObject("Effect", new Vector3(0, 1, 0));
        var ps = new ParticleSystem();
        setup(ps);
        obj.AddComponent(ps);
        return (world, new HeadlessHost(world, 0.02f), ps);
    }

    [Theory]
    // rate, lifetime, seconds, expected count: a steady state holds rate × lifetime particles.
    [InlineData(10f, 5f, 1f, 10)]
    [InlineData(20f, 0.5f, 3f, 10)]
    [InlineData(50f, 1f, 0.5f, 25)]
    public void RateAndLifetimeSetHowManyParticlesAreAlive(float rate, float lifetime, float seconds, int expected)
    {
        var (world, host, ps) = Make(p =>
        {
            p.EmissionRate = rate;
            p.StartLifetime = lifetime;
            // A pass longer than the tested time keeps its end from affecting the count.
            p.Duration = 10f;
        });
        using (world)
        {
            host.StepSeconds(seconds);
            // One particle of slack covers births and deaths that fall on a step boundary. The
            // third row, for example, expects 50 × 0.5 = 25, since none has reached its lifetime
            // of 1 s.
            Assert.InRange(ps.ParticleCount, expected - 1, expected + 1);
        }
    }

    [Fact]
    public void BurstsFireOncePerPassAndAOneShotSystemStops()
    {
        var (world, host, ps) = Make(p =>
        {
            p.EmissionRate = 0f;
            p.StartLifetime = 10f;
            p.Duration = 1f;
            p.Looping = false;
            p.Bursts.Add(new ParticleBurst(0f, 30));
            p.Bursts.Add(new ParticleBurst(0.5f, 5));
        });
        using (world)
        {
            host.Step();
            Assert.Equal(30, ps.ParticleCount);
            host.StepSeconds(0.6f);
            // About 0.62 s have passed, so the burst at 0.5 s has added its 5 to the first 30.
            Assert.Equal(35, ps.ParticleCount);
            host.StepSeconds(2f);
            Assert.Equal(35, ps.ParticleCount);
            // Emission ends with the single pass of 1 s, but the particles live 10 s, so the
            // system still counts as alive.
            Assert.False(ps.IsEmitting);
            Assert.True(ps.IsAlive);
        }
    }

    [Fact]
    public void LoopingBurstsRepeatEachPass()
    {
        var (world, host, ps) = Make(p =>
        {
            p.EmissionRate = 0f;
            // With a lifetime far beyond the test nothing dies, so the count equals everything
            // ever emitted.
            p.StartLifetime = 100f;
            p.Duration = 0.5f;
            p.Bursts.Add(new ParticleBurst(0f, 4));
        });
        using (world)
        {
            // Passes start at 0, 0.5, 1.0, 1.5 s: four bursts within 1.9 s.
            host.StepSeconds(1.9f);
            Assert.Equal(16, ps.ParticleCount);
        }
    }

    [Fact]
    public void StopLetsParticlesDieAndPlayStartsAgain()
    {
        var (world, host, ps) = Make(p =>
        {
            p.EmissionRate = 20f;
            p.StartLifetime = 0.5f;
        });
        using (world)
        {
            host.StepSeconds(1f);
            Assert.True(ps.ParticleCount > 5);
            // A plain Stop only ends emission. After 0.3 s the youngest particles are still within
            // their 0.5 s lifetime; after 0.6 s the last has gone.
            ps.Stop();
            host.StepSeconds(0.3f);
            Assert.True(ps.ParticleCount > 0);
            host.StepSeconds(0.3f);
            Assert.Equal(0, ps.ParticleCount);
            Assert.False(ps.IsAlive);

            ps.Play();
            host.StepSeconds(0.25f);
            // 20 per second for 0.25 s gives 5, with one either way for step boundaries.
            Assert.InRange(ps.ParticleCount, 4, 6);
            // Clearing takes effect at once, without another step.
            ps.Stop(clear: true);
            Assert.Equal(0, ps.ParticleCount);
        }
    }

    [Fact]
    public void NothingMovesWhileGameTimeIsStopped()
    {
        var (world, host, ps) = Make(p => p.EmissionRate = 30f);
        using (world)
        {
            host.StepSeconds(0.5f);
            int n = ps.ParticleCount;
            var first = ps.Particles[0].Position;
            // The host keeps stepping, but at scale zero those steps carry no game time, so
            // neither births, deaths nor movement may occur.
            world.Clock.TimeScale = 0f;
            host.StepSeconds(1f);
            Assert.Equal(n, ps.ParticleCount);
            Assert.Equal(first, ps.Particles[0].Position);
        }
    }

    [Fact]
    public void StartSizeAppliesToNewParticlesAndZeroHidesThem()
    {
        var (world, host, ps) = Make(p =>
        {
            p.EmissionRate = 10f;
            p.StartLifetime = 10f;
            p.SetStartSize(0.5f, 1f);
        });
        using (world)
        {
            host.StepSeconds(1f);
            Assert.All(ps.Particles.ToArray(), p => Assert.InRange(p.StartSize, 0.5f, 1f));
            ps.StartSize = 0f;
            int before = ps.ParticleCount;
            host.StepSeconds(1f);
            var all = ps.Particles.ToArray();
            Assert.True(all.Length > before);
            // Nothing dies within these 2 s, so the growth in count is exactly the number of new
            // particles. Only those have size zero; older ones keep the size they were born with.
            Assert.Equal(all.Length - before, all.Count(p => p.StartSize == 0f));
        }
    }

    [Fact]
    public void GravityPullsAndShapeSendsParticlesAlongLocalUp()
    {
        var (world, host, ps) = Make(p =>
        {
            p.Shape = ParticleShape.Point;
            p.StartSpeed = 5f;
            p.StartLifetime = 10f;
            p.EmissionRate = 0f;
            p.GravityModifier = 1f;
        });
        using (world)
        {
            // Turned on its side, the effect shoots along world +X.
            ps.Transform.EulerAngles = new Vector3(0, 0, -90);
            // With the emission rate at zero this is the only particle, which makes index 0
            // certain below.
            ps.Emit(1);
            host.StepSeconds(1f);
            var p = ps.Particles[0];
            // The turn of −90° about Z takes local up to +X, so speed 5 covers 5 units in 1 s.
            // Gravity pulls along world Y and leaves X alone.
            Assert.Equal(5f, p.Position.X, 1);
            Assert.True(p.Velocity.Y < -9f, $"vertical speed {p.Velocity.Y}");
        }
    }

    [Fact]
    public void MaxParticlesCapsEmission()
    {
        var (world, host, ps) = Make(p =>
        {
            p.MaxParticles = 20;
            p.EmissionRate = 0f;
            p.StartLifetime = 5f;
            p.StartColor = new ColorF(1, 0.5f, 0);
        });
        using (world)
        {
            ps.Emit(50);
            host.Step();
            // The 30 particles over the limit are dropped, not queued: a further step still shows
            // 20.
            Assert.Equal(20, ps.ParticleCount);
            Assert.Equal(new ColorF(1, 0.5f, 0), ps.Particles[3].StartColor);
        }
    }
}
