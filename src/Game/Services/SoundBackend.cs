using ZephMissions.Platform.Scene;

namespace ZephMissions.Game.Services;

/// <summary>
/// What the sound components need of the audio system: the overall output volume and an audio source per scene
/// object that plays clips by resource path ("Sounds/Button").
/// </summary>
public interface ISoundBackend : IWorldService
{
    /// <summary>Overall output volume 0..1; the device starts at 1 (the sound service applies the saved switch).</summary>
    float MasterVolume { get; set; }

    /// <summary>The audio source on <paramref name="owner"/>, added when missing; it dies with the object.</summary>
    ISoundSource SourceOn(SceneObject owner);

    /// <summary>The audio source already on <paramref name="owner"/>, if any.</summary>
    ISoundSource? FindSource(SceneObject owner);
}

/// <summary>One audio source: a clip, a volume, a mute switch.</summary>
public interface ISoundSource
{
    float Volume { get; set; }

    bool Mute { get; set; }

    bool Loop { get; set; }

    bool IsPlaying { get; }

    /// <summary>The resource path of the loaded clip, null when none is loaded.</summary>
    string? ClipPath { get; }

    /// <summary>Length of the loaded clip in seconds; 0 when none is loaded.</summary>
    float ClipLength { get; }

    /// <summary>Loads the clip at a resource path; false (and no clip) when nothing is registered there.</summary>
    bool Load(string resourcePath);

    void Play();

    void Stop();
}

/// <summary>The world's sound backend, or a silent one added on first use (headless runs have no device).</summary>
public static class SoundBackends
{
    public static ISoundBackend Of(World world) =>
        world.Service<ISoundBackend>(() => new SilentSoundBackend());
}
