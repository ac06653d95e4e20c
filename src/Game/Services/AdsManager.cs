using ZephMissions.Platform.Scene;

namespace ZephMissions.Game.Services;

/// <summary>
/// The older menus' placements: on Android they are routed to the <see cref="gameConfigs"/> dispatcher, the
/// level-end ones after a delay; anywhere else they are ignored. One lives across scene loads.
/// </summary>
public sealed partial class AdsManager : Component
{
    /// <summary>True only where the game runs on Android; the desktop never does.</summary>
    public static bool IsAndroid { get; set; }

    public static AdsManager? instance { get; private set; }

    /// <summary>The level number passed with the last placement.</summary>
    public int LevelCount;

    protected override void Awake()
    {
        instance = this;
        SceneObject.DontDestroyOnLoad();
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    /// <summary>A native toast of the maker's more-games class (the in-game toasts on the desktop).</summary>
    public static void ShowToast(string message) =>
        MakerNative.Call(MakerNative.WebViewClass, "showToastMessage", message);

    public void MenuAd(int level) => RouteNow(gameConfigs.MENU_page, level);

    public void IngameAd(int level) => RouteNow(gameConfigs.INGAME_page, level);

    public void LevelCompAd(int level)
    {
        if (!IsAndroid) return;
        LevelCount = level;
        Invoke(LevelCompAdLater, gameConfigs.LcAdDelay + 3f);
    }

    public void LevelFailAd(int level)
    {
        if (!IsAndroid) return;
        LevelCount = level;
        Invoke(LevelFailAdLater, gameConfigs.LfAdDelay + 0.25f);
    }

    private void RouteNow(string page, int level)
    {
        if (!IsAndroid) return;
        LevelCount = level;
        gameConfigs.mee?.runActions(page, level);
    }

    private void LevelCompAdLater() => gameConfigs.mee?.runActions(gameConfigs.LEVELCOMPLETE_page, LevelCount);

    private void LevelFailAdLater() => gameConfigs.mee?.runActions(gameConfigs.LEVELFAIL_page, LevelCount);
}
