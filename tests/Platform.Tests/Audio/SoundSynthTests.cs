/*
 * Judges the synthesised sounds by measuring their samples, since no test can listen to them. Rms
 * gives overall loudness and Crossings tells noisy sounds from tonal ones; the remaining checks
 * cover length, peak, repeatability and the loop seam. Clips are fetched through a resource
 * registry in one test and made directly by SoundSynth in the others.
 */
using ZephMissions.Platform.Audio;
using ZephMissions.Platform.Scene;

namespace ZephMissions.Platform.Tests.Audio;

public class SoundSynthTests
{
    /// <summary>
    /// Squares each sample, averages and takes the root, so one short peak in a silent clip still
    /// scores low.
    /// </summary>
    private static float Rms(float[] s) => MathF.Sqrt(s.Sum(v => v * v) / s.Length);

    // Sign changes per second: high for noisy shots and clicks, low for tones.
    private static float Crossings(AudioClip c) =>
        c.Samples.Zip(c.Samples.Skip(1)).Count(p => p.First < 0f != p.Second < 0f) / c.Length;

    /// <summary>
    /// The two numbers are the shortest and longest allowed length in seconds.
    /// </summary>
    [Theory]
    [InlineData("Sounds/Button", 0.03f, 0.12f)]
    [InlineData("Sounds/Bullet", 0.15f, 0.5f)]
    [InlineData("Sounds/Win", 0.9f, 2f)]
    [InlineData("Sounds/Lost", 0.9f, 2f)]
    [InlineData("Sounds/FDBtn", 0.08f, 0.3f)]
    [InlineData("Sounds/Explosion", 0.8f, 2.5f)]
    [InlineData("Sounds/Reload", 0.2f, 0.6f)]
    [InlineData("Sounds/GrenadePin", 0.1f, 0.6f)]
    [InlineData("Sounds/Footstep", 0.05f, 0.3f)]
    [InlineData("Sounds/Rotor", 0.5f, 2f)]
    [InlineData("Sounds/TankShell", 0.5f, 1.5f)]
    [InlineData("Sounds/EmptyClick", 0.02f, 0.1f)]
    [InlineData("Sounds/Coin", 0.15f, 0.6f)]
    [InlineData("Sounds/WheelTick", 0.01f, 0.06f)]
    public void EveryClipIsRegisteredAudibleUnclippedAndOfItsLength(string path, float minLength, float maxLength)
    {
        var resources = new ResourceRegistry();
        SoundSynth.RegisterAll(resources);
        var clip = resources.Require<AudioClip>(path);
        Assert.InRange(clip.Length, minLength, maxLength);
        // The largest absolute sample must reach 0.3 to be heard and stay within 1, beyond which
        // output would clip.
        Assert.InRange(clip.Samples.Max(MathF.Abs), 0.3f, 1f);
        Assert.True(Rms(clip.Samples) > 0.02f, $"{path} is nearly silent");
        Assert.All(clip.Samples, v => Assert.False(float.IsNaN(v)));
        // It ends quietly, so it never clicks (the hum loops instead, see below).
        if (path != SoundSynth.Rotor) Assert.True(MathF.Abs(clip.Samples[^1]) < 0.05f, $"{path} ends on {clip.Samples[^1]}");
    }

    [Fact]
    public void ShotsAreNoisyJinglesAreTonalAndTheyDiffer()
    {
        float shot = Crossings(SoundSynth.MakeBullet());
        float win = Crossings(SoundSynth.MakeWin());
        float lost = Crossings(SoundSynth.MakeLost());
        Assert.True(shot > 3 * win, $"shot {shot}/s, win {win}/s");
        Assert.True(win > lost, "the win jingle sits higher than the loss sting");
        Assert.NotEqual(SoundSynth.MakeButton().Samples.Length, SoundSynth.MakeFdButton().Samples.Length);
    }

    [Fact]
    public void ClipsAreTheSameOnEveryRun()
    {
        // Each maker runs twice and the results must match sample for sample, so any randomness
        // inside has to start from the same state on each call.
        foreach (var make in SoundSynth.Makers.Values) Assert.Equal(make().Samples, make().Samples);
    }

    [Fact]
    public void RotorHumLoopsWithoutASeam()
    {
        var s = SoundSynth.MakeRotor().Samples;
        float typical = 0f;
        // Despite its name, typical ends up as the largest step between neighbouring samples. The
        // jump from the last sample back to the first may not exceed it, or the loop point would
        // stand out.
        for (int i = 1; i < s.Length; i++) typical = MathF.Max(typical, MathF.Abs(s[i] - s[i - 1]));
        Assert.True(MathF.Abs(s[0] - s[^1]) <= typical, $"seam jump {MathF.Abs(s[0] - s[^1])}, largest step {typical}");
    }
}
