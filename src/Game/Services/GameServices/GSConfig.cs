using ZephMissions.Game.Core;
using ZephMissions.Platform.Scene;
using ZephMissions.Platform.Storage;

namespace ZephMissions.Game.Services.GameServices;

/// <summary>
/// The game service's identifiers and the per-item collected counters kept for its achievements. The desktop has
/// no game service: sign-in only arrives from a bridge, and the achievement checks do nothing.
/// </summary>
public sealed class GSConfig : Component
{
    public const int CollectCount = 18;

    /// <summary>The live instance, if any.</summary>
    public static GSConfig? obj { get; private set; }

    public string LeaderBoardID = "";
    public string ACH_1 = "", ACH_2 = "", ACH_3 = "", ACH_4 = "", ACH_5 = "";
    public string ACH_6 = "", ACH_7 = "", ACH_8 = "", ACH_9 = "", ACH_10 = "";
    public List<string> Ach_all = [];
    public bool isSignG;

    /// <summary>Collected counter per item; as long as the saved list, 18 on a first start.</summary>
    public int[] objCollectList = new int[CollectCount];

    public static readonly IReadOnlyList<int> UnlockAchievementLevel = [5, 10, 20, 40, 50, 75, 90, 101, 125, 150];
    public static readonly IReadOnlyList<int> UnlockAchievementPowerups = [50, 75, 50, 5, 75];
    public static readonly IReadOnlyList<int> UnlockAchievementUseBoosters = [1, 3, 4, 1, 4];

    protected override void Awake() => obj = this;

    protected override void Start()
    {
        var saved = Prefs.GetIntArray(SaveKeys.ObjCollectedCount);
        if (saved.Length > 0) objCollectList = saved;
        else Prefs.SetIntArray(SaveKeys.ObjCollectedCount, objCollectList);
    }

    protected override void OnDestroy()
    {
        if (obj == this) obj = null;
    }

    /// <summary>Takes the identifiers from the release settings: the leaderboard and ACH_1 … ACH_10 in order.</summary>
    public void Configure(GameServiceSettings settings)
    {
        LeaderBoardID = settings.LeaderBoardID;
        string At(int i) => i < settings.Achievements.Count ? settings.Achievements[i] : "";
        (ACH_1, ACH_2, ACH_3, ACH_4, ACH_5) = (At(0), At(1), At(2), At(3), At(4));
        (ACH_6, ACH_7, ACH_8, ACH_9, ACH_10) = (At(5), At(6), At(7), At(8), At(9));
    }

    public void authenticationSucceededEvent(string param) => isSignG = true;

    public void HandleAuthenticationFailedEvent(string param) => isSignG = false;

    public void checkResqueAndBlockersAchievements() { }
}
