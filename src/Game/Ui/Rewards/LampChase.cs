using ZephMissions.Platform.Scene;

namespace ZephMissions.Game.Ui.Rewards;

/// <summary>Blinks the wheel's second set of lamps on real time, faster while the wheel turns.</summary>
public sealed class LampChase : Component
{
    /// <summary>Seconds per blink at rest and while spinning.</summary>
    public float restPeriod = 0.6f;
    public float spinPeriod = 0.15f;

    public SceneObject? lamps;

    /// <summary>The panel whose spin speeds the lamps up.</summary>
    public TurnPanel? panel;

    private float clock;

    protected override void Update()
    {
        if (lamps is null) return;
        bool spinning = panel?.sequence is { IsActive: true };
        clock += Clock.UnscaledDeltaTime;
        float period = spinning ? spinPeriod : restPeriod;
        if (clock < period) return;
        clock = 0f;
        lamps.SetActive(!lamps.ActiveSelf);
    }
}
