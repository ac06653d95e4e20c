using ZephMissions.Game.Services;
using ZephMissions.Platform.Audio;
using ZephMissions.Platform.Scene;

namespace ZephMissions.Game.Vehicles;

/// <summary>
/// The loop of a vehicle's engine or an aircraft's rotors, playing at the sound volume until the vehicle is
/// destroyed or shot down.
/// </summary>
public sealed class EngineLoop : Component
{
    public string Clip = SoundSynth.Rotor;

    /// <summary>Share of the sound volume the loop plays at (several vehicles may be heard at once).</summary>
    public float Loudness = 0.35f;

    /// <summary>True once the vehicle is out of the fight; the loop stops.</summary>
    public Func<bool> Stopped = () => false;

    private ISoundSource? source;

    protected override void Start()
    {
        source = SoundBackends.Of(World).SourceOn(SceneObject);
        if (!source.Load(Clip))
        {
            source = null;
            return;
        }

        source.Loop = true;
        source.Volume = Loudness * (BKMusic.instance?.SoundValue ?? 1f);
        source.Play();
    }

    protected override void Update()
    {
        if (source is { IsPlaying: true } && Stopped()) source.Stop();
    }

    protected override void OnDisable() => source?.Stop();
}
