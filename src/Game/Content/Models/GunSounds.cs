using ZephMissions.Platform.Scene;

namespace ZephMissions.Game.Content.Models;

/// <summary>
/// Each gun's shot sound is registered by its path as a recipe; the audio backend synthesises the clip from it.
/// </summary>
public static class GunSounds
{
    public static void Register(ResourceRegistry resources, GunSpec spec)
    {
        if (!resources.Contains(spec.SoundPath)) resources.Register(spec.SoundPath, spec.Sound);
    }
}
