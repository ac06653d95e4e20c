using ZephMissions.Platform.Scene;

namespace ZephMissions.Platform.Audio;

/// <summary>
/// Plays clips from its object: one main clip (<see cref="Play"/>, <see cref="Stop"/>, looping, a play position)
/// and any number of overlapping one-shots. Sounds run on real time, so a paused game still hears its buttons;
/// switching the source off or destroying its object silences it.
/// </summary>
public sealed class AudioSource : Component
{
    private readonly List<Voice> voices = [];
    private float volume = 1f;
    private bool mute;

    public AudioClip? Clip { get; set; }

    public float Volume
    {
        get => volume;
        set
        {
            volume = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
            ApplyVolumes();
        }
    }

    public bool Mute
    {
        get => mute;
        set
        {
            mute = value;
            ApplyVolumes();
        }
    }

    /// <summary>Playback speed; it also raises or lowers the pitch.</summary>
    public float Pitch { get; set; } = 1f;

    public bool Loop { get; set; }

    /// <summary>Starts the clip when the source is switched on (if it has one).</summary>
    public bool PlayOnAwake { get; set; } = true;

    /// <summary>True while the main clip plays (one-shots do not count).</summary>
    public bool IsPlaying => Main is { Paused: false };

    /// <summary>Seconds into the main clip.</summary>
    public float Time
    {
        get => Main is { } v ? (float)Position(v) : 0f;
        set
        {
            if (Main is not { } v) return;
            v.Offset = Math.Clamp(value, 0f, v.Clip.Length);
            v.Since = Now;
        }
    }

    private Voice? Main => voices.Find(v => v.IsMain);

    private AudioSystem Output => AudioSystem.For(World);

    private double Now => Output.Now;

    /// <summary>Plays <see cref="Clip"/> from the start, replacing the main clip if it was playing.</summary>
    public void Play()
    {
        if (Main is { } old) StopVoice(old);
        if (Clip is null || !IsActiveAndEnabled) return;
        Start(Clip, 1f, Loop, isMain: true);
    }

    /// <summary>Plays a clip once over whatever plays already, at <paramref name="volumeScale"/> of the volume.</summary>
    public void PlayOneShot(AudioClip? clip, float volumeScale = 1f)
    {
        if (clip is null || !IsActiveAndEnabled) return;
        Start(clip, volumeScale, false, isMain: false);
    }

    /// <summary>Stops the main clip and every one-shot.</summary>
    public void Stop()
    {
        foreach (var v in voices.ToArray()) StopVoice(v);
    }

    public void Pause()
    {
        if (Main is not { Paused: false } v) return;
        v.Offset = Position(v);
        v.Paused = true;
        Output.Backend.SetVolume(v.Id, 0f);
    }

    public void UnPause()
    {
        if (Main is not { Paused: true } v) return;
        v.Paused = false;
        v.Since = Now;
        Output.Backend.SetVolume(v.Id, Heard(v));
    }

    protected override void OnEnable()
    {
        if (PlayOnAwake && Clip is not null) Play();
    }

    protected override void OnDisable() => Stop();

    protected internal override void Update()
    {
        for (int i = voices.Count - 1; i >= 0; i--)
        {
            var v = voices[i];
            if (v.Paused || v.Loop || Position(v) < v.Clip.Length) continue;
            StopVoice(v);
        }
    }

    private void Start(AudioClip clip, float scale, bool loop, bool isMain)
    {
        var v = new Voice(clip, scale, loop, isMain) { Since = Now };
        v.Id = Output.Backend.Play(clip, Heard(v), Pitch, loop);
        voices.Add(v);
    }

    private void StopVoice(Voice v)
    {
        voices.Remove(v);
        Output.Backend.Stop(v.Id);
    }

    private double Position(Voice v)
    {
        double p = v.Offset + (v.Paused ? 0 : (Now - v.Since) * Pitch);
        return v.Loop && v.Clip.Length > 0 ? p % v.Clip.Length : p;
    }

    private float Heard(Voice v) => mute ? 0f : volume * v.Scale;

    private void ApplyVolumes()
    {
        if (voices.Count == 0) return;
        foreach (var v in voices)
        {
            if (!v.Paused) Output.Backend.SetVolume(v.Id, Heard(v));
        }
    }

    private sealed class Voice(AudioClip clip, float scale, bool loop, bool isMain)
    {
        public int Id;
        public double Since;
        public double Offset;
        public bool Paused;

        public AudioClip Clip { get; } = clip;

        public float Scale { get; } = scale;

        public bool Loop { get; } = loop;

        public bool IsMain { get; } = isMain;
    }
}
