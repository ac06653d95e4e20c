using ZephMissions.Platform.Audio;
using ZephMissions.Platform.Scene;

namespace ZephMissions.Game.Services;

/// <summary>
/// The sound service's backend on the platform audio: the master volume is the audio system's, and each sound
/// source is an <see cref="AudioSource"/> on its object that loads clips from the world's resources by path.
/// </summary>
public sealed class PlatformSoundBackend(AudioSystem audio) : ISoundBackend
{
    private World? world;

    public float MasterVolume
    {
        get => audio.MasterVolume;
        set => audio.MasterVolume = value;
    }

    public void Attach(World world) => this.world = world;

    public ISoundSource SourceOn(SceneObject owner)
    {
        var source = owner.GetComponent<AudioSource>() ?? owner.AddComponent(new AudioSource { PlayOnAwake = false });
        return new Source(source, owner.World.Resources);
    }

    public ISoundSource? FindSource(SceneObject owner) =>
        owner.GetComponent<AudioSource>() is { } source ? new Source(source, owner.World.Resources) : null;

    /// <summary>The audio system in use (tests read what played through its backend).</summary>
    public AudioSystem Audio => audio;

    internal World? World => world;

    private sealed class Source(AudioSource source, ResourceRegistry resources) : ISoundSource
    {
        public float Volume
        {
            get => source.Volume;
            set => source.Volume = value;
        }

        public bool Mute
        {
            get => source.Mute;
            set => source.Mute = value;
        }

        public bool Loop
        {
            get => source.Loop;
            set => source.Loop = value;
        }

        public bool IsPlaying => source.IsPlaying;

        public string? ClipPath => source.Clip is null ? null : "Sounds/" + source.Clip.Name;

        public float ClipLength => source.Clip?.Length ?? 0f;

        public bool Load(string resourcePath)
        {
            source.Clip = resources.Load<AudioClip>(resourcePath);
            return source.Clip is not null;
        }

        public void Play() => source.Play();

        public void Stop() => source.Stop();
    }
}
