namespace ZephMissions.Platform.Audio;

/// <summary>One sound that was played: when it started and ended on the backend's clock, and how loud.</summary>
public sealed class PlayedSound(int voice, AudioClip clip, float volume, float masterVolume, bool loop, double started)
{
    public int Voice { get; } = voice;

    public AudioClip Clip { get; } = clip;

    /// <summary>The source's volume when it started (changes are in <see cref="Volume"/>).</summary>
    public float StartVolume { get; } = volume;

    public float Volume { get; internal set; } = volume;

    /// <summary>Master volume when it started.</summary>
    public float MasterVolume { get; } = masterVolume;

    public bool Loop { get; } = loop;

    public double Started { get; } = started;

    /// <summary>When it stopped or finished; null while playing.</summary>
    public double? Ended { get; internal set; }

    public bool IsPlaying => Ended is null;

    /// <summary>Loudness actually heard at the start: source volume × master volume.</summary>
    public float HeardVolume => StartVolume * MasterVolume;

    public double Duration(double now) => (Ended ?? now) - Started;
}

/// <summary>
/// Plays nothing but keeps a record of every sound, when it started and for how long it played, so tests and
/// headless runs can check what the player would have heard.
/// </summary>
public sealed class SilentAudioBackend : IAudioBackend
{
    private readonly List<PlayedSound> played = [];
    private readonly Dictionary<int, PlayedSound> active = [];
    private int nextVoice;
    private double ownTime;

    public bool IsAudible => false;

    /// <summary>The clock sounds are timed on (the audio system sets the world's real-time clock).</summary>
    public Func<double>? Clock { get; set; }

    /// <summary>Seconds on <see cref="Clock"/>, or of real time fed through <see cref="Update"/> without one.</summary>
    public double Now => Clock?.Invoke() ?? ownTime;

    public float MasterVolume { get; private set; } = 1f;

    public IReadOnlyList<PlayedSound> Played => played;

    public IEnumerable<PlayedSound> Playing => active.Values;

    public int Play(AudioClip clip, float volume, float pitch, bool loop)
    {
        var p = new PlayedSound(++nextVoice, clip, volume, MasterVolume, loop, Now);
        played.Add(p);
        active[p.Voice] = p;
        return p.Voice;
    }

    public void SetVolume(int voice, float volume)
    {
        if (active.TryGetValue(voice, out var p)) p.Volume = volume;
    }

    public void Stop(int voice)
    {
        if (active.Remove(voice, out var p)) p.Ended = Now;
    }

    public void SetMasterVolume(float volume) => MasterVolume = volume;

    public void Update(float realDelta) => ownTime += realDelta;

    public void Clear() => played.Clear();

    public void Dispose() => active.Clear();
}
