namespace ZephMissions.Platform.Audio;

/// <summary>Where sounds go: the sound device, or nowhere (tests, headless runs, machines without a device).</summary>
public interface IAudioBackend : IDisposable
{
    /// <summary>True when sounds reach a real device.</summary>
    bool IsAudible { get; }

    /// <summary>Starts a clip; returns a voice id for the calls below.</summary>
    int Play(AudioClip clip, float volume, float pitch, bool loop);

    void SetVolume(int voice, float volume);

    void Stop(int voice);

    void SetMasterVolume(float volume);

    /// <summary>Once per frame with the real time that passed.</summary>
    void Update(float realDelta);
}
