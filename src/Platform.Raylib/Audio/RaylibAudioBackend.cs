using Microsoft.Extensions.Logging;
using Raylib_cs;
using ZephMissions.Platform.Audio;
using ZephMissions.Platform.Diagnostics;
using static Raylib_cs.Raylib;

namespace ZephMissions.Platform.Raylib.Audio;

/// <summary>
/// Plays clips on the sound device through Raylib: each clip is loaded once, overlapping plays use aliases of it,
/// and loops are restarted when they run out. Use <see cref="Create"/>, which falls back to the silent backend
/// when there is no device.
/// </summary>
public sealed class RaylibAudioBackend : IAudioBackend
{
    private readonly Dictionary<AudioClip, ClipSounds> clips = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<int, (ClipSounds Clip, int Slot, bool Loop)> voices = [];
    private int nextVoice;

    private RaylibAudioBackend()
    {
    }

    public bool IsAudible => true;

    /// <summary>The device backend when a sound device answers; otherwise a silent one (and the log says why).</summary>
    public static IAudioBackend Create()
    {
        var log = GameLog.For<RaylibAudioBackend>();
        if (!DeviceLikely(out string why))
        {
            if (log.IsEnabled(LogLevel.Information)) log.LogInformation("No sound device ({Why}); playing silently.", why);
            return new SilentAudioBackend();
        }

        SetTraceLogLevel(TraceLogLevel.Warning);
        InitAudioDevice();
        if (!IsAudioDeviceReady())
        {
            log.LogInformation("The sound device did not open; playing silently.");
            return new SilentAudioBackend();
        }

        return new RaylibAudioBackend();
    }

    /// <summary>
    /// Whether opening the device is worth trying: on Linux a sound server or sound card must exist, else the audio
    /// library only fills the console with errors.
    /// </summary>
    private static bool DeviceLikely(out string why)
    {
        why = "";
        if (!OperatingSystem.IsLinux()) return true;
        if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable("PULSE_SERVER")) ||
            !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("ALSA_CONFIG_PATH"))) return true;
        var runtime = Environment.GetEnvironmentVariable("XDG_RUNTIME_DIR");
        if (!string.IsNullOrEmpty(runtime) &&
            (File.Exists(Path.Combine(runtime, "pulse", "native")) || File.Exists(Path.Combine(runtime, "pipewire-0"))))
            return true;
        if (Directory.Exists("/dev/snd") && Directory.EnumerateFiles("/dev/snd", "pcm*").Any()) return true;
        why = "no sound server and no card under /dev/snd";
        return false;
    }

    public int Play(AudioClip clip, float volume, float pitch, bool loop)
    {
        var sounds = Sounds(clip);
        int slot = sounds.FreeSlot();
        int id = ++nextVoice;
        if (slot >= 0)
        {
            var s = sounds.Slots[slot];
            SetSoundVolume(s, volume);
            SetSoundPitch(s, pitch <= 0f ? 1f : pitch);
            PlaySound(s);
            voices[id] = (sounds, slot, loop);
        }

        return id;
    }

    public void SetVolume(int voice, float volume)
    {
        if (voices.TryGetValue(voice, out var v)) SetSoundVolume(v.Clip.Slots[v.Slot], volume);
    }

    public void Stop(int voice)
    {
        if (voices.Remove(voice, out var v)) StopSound(v.Clip.Slots[v.Slot]);
    }

    public void SetMasterVolume(float volume) => Raylib_cs.Raylib.SetMasterVolume(volume);

    public void Update(float realDelta)
    {
        foreach (var (_, v) in voices)
        {
            var s = v.Clip.Slots[v.Slot];
            if (v.Loop && !IsSoundPlaying(s)) PlaySound(s);
        }
    }

    private ClipSounds Sounds(AudioClip clip)
    {
        if (!clips.TryGetValue(clip, out var sounds)) clips[clip] = sounds = new ClipSounds(Load(clip));
        return sounds;
    }

    private static unsafe Sound Load(AudioClip clip)
    {
        var pcm = clip.ToPcm16();
        fixed (short* p = pcm)
        {
            // Raylib copies the samples, so the managed buffer may go afterwards. SampleCount counts frames.
            var wave = new Wave
            {
                SampleCount = (uint)pcm.Length, SampleRate = (uint)clip.SampleRate, SampleSize = 16, Channels = 1, Data = p,
            };
            return LoadSoundFromWave(wave);
        }
    }

    public void Dispose()
    {
        foreach (var c in clips.Values) c.Dispose();
        clips.Clear();
        voices.Clear();
        CloseAudioDevice();
    }

    /// <summary>A clip's sound and its aliases, one per sound playing at once.</summary>
    private sealed class ClipSounds(Sound sound) : IDisposable
    {
        private const int MaxOverlap = 8;

        public List<Sound> Slots { get; } = [sound];

        /// <summary>A slot not playing now, adding an alias when all are busy; −1 when none can play.</summary>
        public int FreeSlot()
        {
            // An invalid sound (no device data) must never be aliased: that crashes the audio library.
            if (!IsSoundValid(Slots[0])) return -1;
            for (int i = 0; i < Slots.Count; i++)
            {
                if (!IsSoundPlaying(Slots[i])) return i;
            }

            if (Slots.Count >= MaxOverlap) return 0;
            Slots.Add(LoadSoundAlias(Slots[0]));
            return Slots.Count - 1;
        }

        public void Dispose()
        {
            for (int i = 1; i < Slots.Count; i++) UnloadSoundAlias(Slots[i]);
            UnloadSound(Slots[0]);
        }
    }
}
