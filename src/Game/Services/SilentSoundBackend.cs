using ZephMissions.Platform.Scene;

namespace ZephMissions.Game.Services;

/// <summary>
/// A sound backend without an audio device (headless runs): it keeps each source's clip, volume, mute and playing
/// state as a real one would and outputs nothing; a clip plays until it is stopped or its object goes.
/// </summary>
public sealed class SilentSoundBackend : ISoundBackend
{
    private World? attached;

    public float MasterVolume { get; set; } = 1f;

    public void Attach(World world) => attached = world;

    public ISoundSource SourceOn(SceneObject owner) => FindSource(owner) ?? owner.AddComponent(new SilentSource(this));

    public ISoundSource? FindSource(SceneObject owner) => owner.GetComponent<SilentSource>();

    private bool HasClip(string path) => attached?.Resources.Contains(path) ?? false;

    private float LengthOf(string path) => attached?.Resources.Load<Platform.Audio.AudioClip>(path)?.Length ?? 0f;

    /// <summary>A source that plays nothing; it stops when its object is destroyed.</summary>
    private sealed class SilentSource(SilentSoundBackend backend) : Component, ISoundSource
    {
        public float Volume { get; set; } = 1f;

        public bool Mute { get; set; }

        public bool Loop { get; set; }

        public bool IsPlaying { get; private set; }

        public string? ClipPath { get; private set; }

        public float ClipLength => ClipPath is null ? 0f : backend.LengthOf(ClipPath);

        public bool Load(string resourcePath)
        {
            ClipPath = backend.HasClip(resourcePath) ? resourcePath : null;
            return ClipPath is not null;
        }

        public void Play() => IsPlaying = ClipPath is not null;

        public void Stop() => IsPlaying = false;

        protected override void OnDestroy() => IsPlaying = false;
    }
}
