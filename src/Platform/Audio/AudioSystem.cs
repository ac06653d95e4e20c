using System.Runtime.CompilerServices;
using ZephMissions.Platform.Scene;

namespace ZephMissions.Platform.Audio;

/// <summary>
/// The world's sound output: the backend sounds go to and the master volume over all of them. A world without one
/// added plays through a silent backend.
/// </summary>
public sealed class AudioSystem(IAudioBackend backend) : IWorldSystem, IDisposable
{
    private static readonly ConditionalWeakTable<World, AudioSystem> Fallbacks = [];
    private float masterVolume = 1f;
    private World? attached;

    public IAudioBackend Backend { get; } = backend;

    /// <summary>Overall output volume, 0 … 1 (the sound switch sets 0 or 1).</summary>
    public float MasterVolume
    {
        get => masterVolume;
        set
        {
            masterVolume = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
            Backend.SetMasterVolume(masterVolume);
        }
    }

    /// <summary>The world's audio system, or a silent one kept for it.</summary>
    public static AudioSystem For(World world) =>
        world.GetSystem<AudioSystem>() ?? Fallbacks.GetValue(world, w =>
        {
            var s = new AudioSystem(new SilentAudioBackend());
            s.Attach(w);
            return s;
        });

    public void Attach(World world)
    {
        attached = world;
        if (Backend is SilentAudioBackend { Clock: null } silent) silent.Clock = () => world.Clock.UnscaledTime;
    }

    /// <summary>Real seconds on the world's clock, the time sounds play on (they ignore the time scale).</summary>
    internal double Now => attached?.Clock.UnscaledTime ?? 0;

    public void PostLateUpdate() => Backend.Update(attached?.Clock.UnscaledDeltaTime ?? 0f);

    public void Dispose() => Backend.Dispose();
}
