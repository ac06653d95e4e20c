using Microsoft.Extensions.Logging;
using ZephMissions.Platform.Diagnostics;
using ZephMissions.Platform.Scene;

namespace ZephMissions.Game.Core;

/// <summary>
/// The level scene holds one copy of every level; at start this activates the one chosen in the menu, puts the
/// player on its start and sets its countdown.
/// </summary>
public sealed class LevelManager : Component
{
    public static LevelManager? myScript { get; private set; }

    /// <summary>1-based id of the level being played.</summary>
    public int SelectedLevel;

    /// <summary>One object per level, by id − 1.</summary>
    public SceneObject[] LevelObjs = [];

    /// <summary>The player's start of each level, by id − 1; its local yaw is the start view.</summary>
    public SceneObject[] LevelPositions = [];

    public SceneObject? CurrentLevelPos;

    protected override void Awake() => myScript = this;

    protected override void Start()
    {
        SelectedLevel = PlayableLevel(LevelSaves.Current.TempLevelId, LevelObjs.Length);
        if (SelectedLevel == 0 || LevelPositions.Length < SelectedLevel) return;
        CurrentLevelPos = LevelPositions[SelectedLevel - 1];
        PlayerManager.myScript?.SetPlayerPosition();
        SetLevelObj();
    }

    public void SetLevelObj()
    {
        for (int i = 0; i < LevelObjs.Length; i++) LevelObjs[i].SetActive(i == SelectedLevel - 1);
        var times = GameManager.myScript?.LevelTime ?? [];
        if (TimerScript.myScript is { } timer && SelectedLevel <= times.Length)
            timer.TimerTimeInSec = times[SelectedLevel - 1];
    }

    /// <summary>
    /// The level to play for a requested id. An id beyond the levels that exist (winning the last level asks for
    /// the next) would leave the scene without a level, so it is logged and the nearest level is played instead;
    /// 0 means there is no level at all.
    /// </summary>
    public static int PlayableLevel(int requested, int levelCount)
    {
        if (levelCount == 0)
        {
            GameLog.For<LevelManager>().LogError("The level scene holds no levels");
            return 0;
        }

        if (requested >= 1 && requested <= levelCount) return requested;
        int played = Math.Clamp(requested, 1, levelCount);
        GameLog.For<LevelManager>().LogError("Level {Requested} does not exist ({Count} levels); playing level {Played}",
            requested, levelCount, played);
        return played;
    }

    protected override void OnDestroy()
    {
        if (myScript == this) myScript = null;
    }
}
