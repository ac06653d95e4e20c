using System.Numerics;
using ZephMissions.Game.Services;
using ZephMissions.Platform.Audio;
using ZephMissions.Platform.Scene;

namespace ZephMissions.Game.Player;

/// <summary>
/// What the commando sounds like: the magazine going in as a reload starts, the pin as he starts a throw, and his
/// boots on the ground while he walks or runs (a step every <see cref="StepMetres"/> covered).
/// </summary>
public sealed class CommandoSounds : Component
{
    public const float StepMetres = 1.35f;

    private TPS_Controls? controls;
    private TPS_Controls.PlayerStates last;
    private Vector3 lastPosition;
    private float sinceStep;

    protected override void Start()
    {
        controls = GetComponent<TPS_Controls>();
        last = controls?.PlayerState ?? TPS_Controls.PlayerStates.Idle;
        lastPosition = Transform.Position;
    }

    protected override void Update()
    {
        if (controls is null) return;
        var state = controls.PlayerState;
        if (state != last)
        {
            if (state is TPS_Controls.PlayerStates.Reloading or TPS_Controls.PlayerStates.CrouchReloading)
                Play(SoundSynth.Reload);
            if (state == TPS_Controls.PlayerStates.GrenadeThorwing) Play(SoundSynth.GrenadePin);
            last = state;
        }

        var moved = Transform.Position - lastPosition;
        lastPosition = Transform.Position;
        float ground = new Vector2(moved.X, moved.Z).Length();
        // A jump cut (a teleport, the level start) is not a step.
        if (state == TPS_Controls.PlayerStates.Dead || ground > 1f) return;
        sinceStep += ground;
        if (sinceStep < StepMetres) return;
        sinceStep = 0f;
        Play(SoundSynth.Footstep);
    }

    private static void Play(string clip) => BKMusic.instance?.PlaySound(clip);
}
