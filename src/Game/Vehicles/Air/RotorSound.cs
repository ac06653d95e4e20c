using ZephMissions.Game.Services;
using ZephMissions.Platform.Audio;
using ZephMissions.Platform.Scene;

namespace ZephMissions.Game.Vehicles.Air;

/// <summary>The beat of an aircraft's rotors or engines, looping at the sound volume until it is shot down.</summary>
public sealed class RotorSound : Component
{
    /// <summary>Share of the sound volume the loop plays at (several aircraft may be heard at once).</summary>
    public float Loudness = 0.35f;

    public IAirframe? Airframe;

    private ISoundSource? source;

    protected override void Start()
    {
        source = SoundBackends.Of(World).SourceOn(SceneObject);
        if (!source.Load(SoundSynth.Rotor))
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
        if (source is { IsPlaying: true } && Airframe is { IsDown: true }) source.Stop();
    }

    protected override void OnDisable() => source?.Stop();
}
