/*
 * Wires an AudioSystem over a silent device, the synthesised clips, PlatformSoundBackend and
 * BKMusic into one world, which HeadlessHost then steps. Tests press buttons or switch sounds
 * through BKMusic and read the result from the device. The gun test goes round BKMusic and
 * examines the registered clips directly.
 */
using System.Globalization;
using ZephMissions.Game.Content.Models;
using ZephMissions.Game.Services;
using ZephMissions.Platform.Audio;
using ZephMissions.Platform.Hosting;
using ZephMissions.Platform.Scene;

namespace ZephMissions.Game.Tests.Services;

/// <summary>The sound service heard through the platform audio: what it plays reaches the device, at its volumes.</summary>
public sealed class PlatformSoundBackendTests : IDisposable
{
    private readonly World world = new();
    private readonly SilentAudioBackend device = new();
    private readonly HeadlessHost host;

    public PlatformSoundBackendTests()
    {
        var audio = world.AddSystem(new AudioSystem(device));
        SoundSynth.RegisterAll(world.Resources);
        // Clips and backend are in place before BKMusic is added, so it can find them from its
        // first step.
        world.AddService<ISoundBackend>(new PlatformSoundBackend(audio));
        world.CreateObject("BKMusic").AddComponent<BKMusic>();
        host = new HeadlessHost(world);
        host.Step();
    }

    public void Dispose() => world.Dispose();

    [Fact]
    public void A_button_press_is_heard_once_and_its_temporary_object_goes_after_a_second()
    {
        BKMusic.PlayButton();
        host.Step();
        var heard = Assert.Single(device.Played, p => p.Clip.Name == "Button");
        // A short clip may already have ended within the step, so playing and ended both count as
        // heard.
        Assert.True(heard.IsPlaying || heard.Ended is not null);
        Assert.NotNull(world.FindWithTag("TempSounds"));
        host.StepSeconds(1.1f);
        Assert.Null(world.FindWithTag("TempSounds"));
    }

    [Fact]
    public void Switching_sounds_off_silences_the_device_and_on_restores_it()
    {
        BKMusic.instance!.StopSounds();
        BKMusic.PlayButton();
        host.Step();
        // Silence is judged by the master volume, not by the list of played clips.
        Assert.Equal(0f, device.MasterVolume);
        BKMusic.instance.OpenSounds();
        Assert.Equal(1f, device.MasterVolume);
    }

    [Fact]
    public void Every_gun_sounds_different_and_each_shot_is_a_real_clip()
    {
        var clips = GunCatalog.All.Select(design =>
        {
            GunSounds.Register(world.Resources, design);
            return world.Resources.Require<AudioClip>(design.SoundPath);
        }).ToList();
        Assert.All(clips, c => Assert.InRange(c.Length, 0.1f, 1f));
        // The sum of absolute samples, rounded to one decimal, serves as a clip's fingerprint.
        // Sums of 812.31 and 812.34 would both read "812.3" and fail the test, even with different
        // waveforms.
        Assert.Equal(clips.Count, clips.Select(c => c.Samples.Sum(MathF.Abs).ToString("F1", CultureInfo.InvariantCulture)).Distinct().Count());
    }
}
