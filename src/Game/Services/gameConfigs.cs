using System.Globalization;
using Microsoft.Extensions.Logging;
using ZephMissions.Platform.Scene;

namespace ZephMissions.Game.Services;

/// <summary>
/// The older in-house page dispatcher: page events of the older menus are routed by page name to messages for the
/// handler components on this object.
/// </summary>
public sealed class gameConfigs : Component
{
    public const string MENU_page = "menupage";
    public const string INGAME_page = "ingamepage";
    public const string LEVELCOMPLETE_page = "levelcompletpage";
    public const string LEVELFAIL_page = "levelfailpage";
    public const string OTHER_page = "otherspage";

    private static readonly LiveLog Log = LiveLog.For<gameConfigs>();

    public static bool ForMobile { get; set; } = true;

    public static float LcAdDelay { get; set; } = 1.3f;

    public static float LfAdDelay { get; set; } = 0.7f;

    /// <summary>The level number routed last.</summary>
    public static int currentLevelNumberU5 { get; set; }

    /// <summary>The live dispatcher, if any.</summary>
    public static gameConfigs? mee { get; private set; }

    /// <summary>The store's version of the game (a release setting), compared as a number.</summary>
    public static string playStoreVersion { get; set; } = "0.1";

    /// <summary>Starts true; nothing clears it, so every menu page checks the version again.</summary>
    public bool firstTimeAdmob = true;

    /// <summary>Shown when the store has a newer version than the one installed.</summary>
    public SceneObject? updatePopup;

    /// <summary>A native toast of the maker's main class (the in-game toasts on the desktop).</summary>
    public static void jarToast(string message) => MakerNative.Call(MakerNative.MainActivity, "showUnityMsg", message);

    protected override void Awake() => mee = this;

    protected override void OnDestroy()
    {
        if (mee == this) mee = null;
    }

    public void runActions(string page, int level)
    {
        currentLevelNumberU5 = level;
        if (!ForMobile) return;
        switch (page)
        {
            case MENU_page:
                if (!firstTimeAdmob) return;
                if (AsNumber(playStoreVersion) > AsNumber(MakerNative.Call(MakerNative.MainActivity, "getVersionName")))
                    updatePopup?.SetActive(true);
                SceneObject.SendMessage("myreferrer", MakerNative.Call(MakerNative.MainActivity, "getReferrernow"));
                SceneObject.SendMessage("onMenuPageAdEvent");
                break;
            case INGAME_page:
                SceneObject.SendMessage("onIngamePageEvent");
                break;
            case LEVELCOMPLETE_page or LEVELFAIL_page:
                SceneObject.SendMessage("onLevelCompletePageAdEvent");
                break;
            case OTHER_page:
                SceneObject.SendMessage("onOthersPageAdEvent");
                break;
        }
    }

    private static double AsNumber(string version)
    {
        if (double.TryParse(version, NumberStyles.Float, CultureInfo.InvariantCulture, out var v)) return v;
        Log.LogWarning("Version \"{Version}\" is not a number; counted as 0", version);
        return 0;
    }
}
