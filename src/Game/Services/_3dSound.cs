using ZephMissions.Platform.Scene;

namespace ZephMissions.Game.Services;

/// <summary>Plays one clip, picked at random from its list, when it starts.</summary>
public sealed class _3dSound : Component
{
    /// <summary>Resource paths of the clips to pick from.</summary>
    public List<string> sounds = [];

    public ISoundSource? audioSource;

    protected override void Start()
    {
        audioSource = SoundBackends.Of(World).FindSource(SceneObject) ?? audioSource;
        if (audioSource is null || sounds.Count == 0) return;
        if (audioSource.Load(sounds[Random.Range(0, sounds.Count)])) audioSource.Play();
    }
}
