using System.Globalization;
using ZephMissions.Platform.Scene;

namespace ZephMissions.Game.Core;

/// <summary>
/// The level's game state and its counters: won, lost or running; kills, headshots, shots and accuracy; the
/// grenade and fire-bottle counts the HUD shows. One per level scene.
/// </summary>
public sealed class GameManager : Component
{
    public enum GameStates
    {
        At_InGame = 0,
        /// <summary>Declared only: pausing stops the game clock instead.</summary>
        At_Pause = 1,
        At_LC = 2,
        At_LF = 3,
    }

    public static GameManager? myScript { get; private set; }

    /// <summary>Time limit of each level in seconds, by level id − 1.</summary>
    public float[] LevelTime = [];

    public HudText Text_Grenade = new();

    public HudText Text_FireBottle = new();

    public int Count_Grenade;

    public int Count_FireBottle;

    public GameStates CurrentGameState = GameStates.At_InGame;

    public int HeadShotCount;

    /// <summary>Kills per gun shot, in percent.</summary>
    public float Accuracy;

    public int ShootedBulletCount;

    public int TotalKills;

    /// <summary>Why the level was lost (none while playing or won).</summary>
    public LevelLoss LossReason;

    /// <summary>The stars of the win, fixed when the last wave falls (0 until then).</summary>
    public int WonStars;

    /// <summary>Seconds left on the countdown and health left when the level was won or lost.</summary>
    public float EndTimeLeft;

    public int EndHealth;

    /// <summary>Won or lost: the countdown, controls and fire buttons no longer act.</summary>
    public bool IsLevelOver => CurrentGameState is GameStates.At_LC or GameStates.At_LF;

    /// <summary>The level in play is won or lost: from then on nothing fires, throws or spends.</summary>
    public static bool LevelIsOver => myScript is { IsLevelOver: true };

    private LevelHooks Hooks => LevelHooks.Of(World);

    protected override void Awake()
    {
        myScript = this;
        Hooks.ShowInGamePanel();
    }

    protected override void Start()
    {
        Hooks.ShowStartMessage("消灭所有敌人!", "Eliminate all enemies!");
        Invoke(RequestStartOperation, 1f);
    }

    protected override void Update()
    {
        var saves = LevelSaves.Current;
        Count_Grenade = saves.GetInt(ConsumableKeys.TotalGrenades);
        Count_FireBottle = saves.GetInt(ConsumableKeys.TotalFireBottles);
        Text_Grenade.Text = Count_Grenade.ToString(CultureInfo.InvariantCulture);
        Text_FireBottle.Text = Count_FireBottle.ToString(CultureInfo.InvariantCulture);
        // A kill without any gun shot (a grenade) divides by zero and shows an endless accuracy.
        if (TotalKills != 0) Accuracy = (float)TotalKills / ShootedBulletCount * 100f;
    }

    /// <summary>The last wave is cleared: the level is won now and the win panel opens after <paramref name="Delay"/> s.</summary>
    public void LevelWin_Call(float Delay)
    {
        Hooks.StopSounds();
        CurrentGameState = GameStates.At_LC;
        TakeEndCounts();
        int level = LevelSaves.Current.TempLevelId;
        float limit = level >= 1 && level <= LevelTime.Length ? LevelTime[level - 1] : 0f;
        WonStars = LevelStars.For(EndTimeLeft, limit, EndHealth);
        Invoke(LevelWinCallWithDelay, Delay);
    }

    public void LevelWinCallWithDelay()
    {
        Hooks.ShowWinPanel();
        Hooks.ControlsOff();
    }

    /// <summary>
    /// The level is lost (death, countdown, a fatal enemy shot); <paramref name="reason"/> says which for the lost
    /// panel. It does not look at the current state.
    /// </summary>
    public void LevelFail_Call(LevelLoss reason = LevelLoss.Death)
    {
        CurrentGameState = GameStates.At_LF;
        LossReason = reason;
        TakeEndCounts();
        Hooks.ShowLostPanel();
        Hooks.ControlsOff();
    }

    private void TakeEndCounts()
    {
        EndTimeLeft = Math.Max(0f, TimerScript.myScript?.TimerTimeInSec ?? 0f);
        EndHealth = Math.Max(0, PlayerManager.myScript?.PlayerHealth ?? 0);
    }

    private void RequestStartOperation() => Hooks.RequestChannelOperation("onReqOperate", "2");

    protected override void OnDestroy()
    {
        if (myScript == this) myScript = null;
    }
}
