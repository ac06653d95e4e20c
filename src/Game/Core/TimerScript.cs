using System.Globalization;
using ZephMissions.Platform.Scene;

namespace ZephMissions.Game.Core;

/// <summary>The level countdown: mm:ss on the HUD, red in the last 5 s; reaching 0 loses the level.</summary>
public sealed class TimerScript : Component
{
    public static TimerScript? myScript { get; private set; }

    /// <summary>Seconds left.</summary>
    public float TimerTimeInSec;

    public int min;

    public int sec;

    public HudText Text_Time = new();

    /// <summary>While cleared the countdown halts and the player takes no damage.</summary>
    public bool Is_RunTimer;

    public bool TimeDown;

    /// <summary>While set (a first-level lesson waits for the player) the countdown halts; damage still counts.</summary>
    public bool Is_Held;

    protected override void Awake()
    {
        myScript = this;
        Is_RunTimer = true;
    }

    protected override void Update()
    {
        var game = GameManager.myScript;
        if (game is null || game.CurrentGameState != GameManager.GameStates.At_InGame || !Is_RunTimer || Is_Held) return;
        if (TimerTimeInSec > 0f)
        {
            TimerTimeInSec -= Clock.DeltaTime;
            int whole = (int)MathF.Ceiling(TimerTimeInSec);
            min = whole / 60;
            sec = whole % 60;
            Text_Time.Text = min.ToString("00", CultureInfo.InvariantCulture) + ":" +
                             sec.ToString("00", CultureInfo.InvariantCulture);
            Text_Time.Colour = TimerTimeInSec < 5f ? HudText.Red : HudText.White;
        }
        else
        {
            // Noticed on the frame after the countdown crossed 0.
            TimeDown = true;
            TimeDown = false;
            game.LevelFail_Call(LevelLoss.TimeOut);
        }
    }

    protected override void OnDestroy()
    {
        if (myScript == this) myScript = null;
    }
}
