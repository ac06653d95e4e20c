/*
 * Plays sources in a world stepped at a fixed frame time and checks what reaches a silent backend
 * that records each started sound. Rig ties the world, audio system, backend and host together; a
 * test sets up a source, calls Play, steps the host and then reads the source or the backend's
 * lists. Played keeps finished sounds in starting order, while Playing holds those still running.
 * The last test builds a bare world instead, to see what happens when no audio system was added.
 */
using ZephMissions.Platform.Audio;
using ZephMissions.Platform.Hosting;
using ZephMissions.Platform.Scene;

namespace ZephMissions.Platform.Tests.Audio;

public class AudioSourceTests
{
    private const float Frame = 1f / 60f;

    private sealed class Rig : IDisposable
    {
        /// <summary>
        /// Property initialisers run before this body, so World and Backend already exist when the
        /// Audio getter first needs them.
        /// </summary>
        public Rig()
        {
            World.AddSystem(Audio);
            Host = new HeadlessHost(World, Frame);
        }

        public World World { get; } = new();

        public SilentAudioBackend Backend { get; } = new();

        /// <summary>
        /// Built on first use because an initialiser cannot refer to another instance property such
        /// as Backend. Later reads return the same instance that was added to the world.
        /// </summary>
        public AudioSystem Audio => audio ??= new AudioSystem(Backend);

        public HeadlessHost Host { get; }

        private AudioSystem? audio;

        public AudioSource Source(AudioClip? clip = null)
        {
            var s = World.CreateObject("SoundTempObj").AddComponent<AudioSource>();
            s.Clip = clip;
            return s;
        }

        public void Dispose() => World.Dispose();
    }

    /// <summary>
    /// The samples are all zero, since only the length counts here: 0.5 s gives 22050 samples.
    /// </summary>
    private static AudioClip Tone(float seconds) => new("tone", new float[(int)(seconds * 44100)]);

    [Fact]
    public void AClipPlaysForItsLengthThenStops()
    {
        using var rig = new Rig();
        var src = rig.Source();
        src.Clip = Tone(0.5f);
        src.Play();
        rig.Host.StepSeconds(0.45f);
        Assert.True(src.IsPlaying);
        rig.Host.StepSeconds(0.1f);
        Assert.False(src.IsPlaying);
        var played = Assert.Single(rig.Backend.Played);
        // The end is noticed on a frame step, so the sound may run up to two frames past its 0.5
        // s.
        Assert.InRange(played.Duration(rig.Backend.Now), 0.5, 0.5 + 2 * Frame);
    }

    [Fact]
    public void LoopsPlayUntilStoppedAndOneShotsOverlap()
    {
        using var rig = new Rig();
        var src = rig.Source(Tone(0.2f));
        src.Loop = true;
        src.Play();
        src.PlayOneShot(Tone(0.3f));
        src.PlayOneShot(Tone(0.3f), 0.5f);
        rig.Host.Step();
        // The loop and both one-shots sound together. One second later the 0.3 s one-shots are
        // over and only the loop is left, its Time wrapped below 0.2.
        Assert.Equal(3, rig.Backend.Playing.Count());
        rig.Host.StepSeconds(1f);
        Assert.True(src.IsPlaying);
        Assert.Single(rig.Backend.Playing);
        Assert.True(src.Time < 0.2f);
        src.Stop();
        Assert.Empty(rig.Backend.Playing);
        Assert.Equal([1f, 1f, 0.5f], rig.Backend.Played.Select(p => p.StartVolume));
    }

    [Fact]
    public void DestroyingTheObjectCutsTheSoundEvenWhileTheGameIsPaused()
    {
        using var rig = new Rig();
        rig.World.Clock.TimeScale = 0f;
        var src = rig.Source(Tone(3f));
        src.Play();
        rig.World.Destroy(src.SceneObject, 1f);
        // A 1 s delay on game time never passes while paused; the sound plays on real time.
        rig.Host.StepSeconds(1.5f);
        Assert.True(rig.Backend.Played[0].IsPlaying);
        rig.World.Clock.TimeScale = 1f;
        rig.Host.StepSeconds(1.1f);
        Assert.False(rig.Backend.Played[0].IsPlaying);
        // 1.5 s paused plus the 1 s delay, which starts to count once time runs again, gives about
        // 2.5 s. The 3 s clip cannot have ended by itself.
        Assert.InRange(rig.Backend.Played[0].Duration(rig.Backend.Now), 2.4, 2.7);
    }

    [Fact]
    public void VolumeMasterVolumeMuteAndSwitchingOffReachTheOutput()
    {
        using var rig = new Rig();
        rig.Audio.MasterVolume = 0.5f;
        var src = rig.Source(Tone(2f));
        src.Volume = 0.8f;
        src.Play();
        // 0.8 source volume × 0.5 master = 0.4. Volume, checked further down, leaves the master
        // out and so reads 0.3.
        Assert.Equal(0.4f, rig.Backend.Played[0].HeardVolume, 4);
        src.Mute = true;
        Assert.Equal(0f, rig.Backend.Played[0].Volume);
        src.Mute = false;
        src.Volume = 0.3f;
        Assert.Equal(0.3f, rig.Backend.Played[0].Volume, 4);

        rig.Audio.MasterVolume = 0f;
        src.Play();
        Assert.Equal(0f, rig.Backend.Played[1].HeardVolume);
        // Playing again starts a second sound and ends the first, unlike PlayOneShot, which
        // overlaps.
        Assert.False(rig.Backend.Played[0].IsPlaying);

        src.Enabled = false;
        Assert.False(src.IsPlaying);
        Assert.Empty(rig.Backend.Playing);
        src.Play();
        // Play on a disabled source starts nothing, so the count stays at 2.
        Assert.Equal(2, rig.Backend.Played.Count);
    }

    [Fact]
    public void PauseHoldsThePlace()
    {
        using var rig = new Rig();
        var src = rig.Source(Tone(1f));
        src.Play();
        rig.Host.StepSeconds(0.3f);
        src.Pause();
        rig.Host.StepSeconds(2f);
        // The 2 s spent paused do not count. After UnPause, 0.3 + 0.5 = 0.8 s is still inside the
        // clip, and 0.3 s more passes its end.
        Assert.InRange(src.Time, 0.29f, 0.32f);
        src.UnPause();
        rig.Host.StepSeconds(0.5f);
        Assert.True(src.IsPlaying);
        rig.Host.StepSeconds(0.3f);
        Assert.False(src.IsPlaying);
    }

    [Fact]
    public void ASourceWithAClipPlaysWhenSwitchedOnAndAWorldWithoutAudioStaysQuiet()
    {
        using var world = new World();
        var obj = world.CreateObject("Music");
        // Switched off before the component is added, so the clip is already set when the object
        // comes on.
        obj.SetActive(false);
        var src = obj.AddComponent<AudioSource>();
        src.Clip = Tone(1f);
        obj.SetActive(true);
        Assert.True(src.IsPlaying);
        var silent = Assert.IsType<SilentAudioBackend>(AudioSystem.For(world).Backend);
        Assert.Single(silent.Played);
    }
}
