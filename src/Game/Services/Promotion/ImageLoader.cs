using System.Globalization;
using ZephMissions.Game.Core;
using ZephMissions.Platform.Scene;
using ZephMissions.Platform.Storage;
using ZephMissions.Platform.Ui;

namespace ZephMissions.Game.Services.Promotion;

/// <summary>
/// The loading page: a promotion image that, tapped, opens the promoted game's page, then the next scene; and
/// the bar that shows the scene load.
/// </summary>
public sealed class ImageLoader : Component
{
    public const string DefaultPackageName = "YouPackageName";
    public const string IntroScene = "Intro";

    public SceneObject? menuImg;
    public string menuLevelName = "EnterUrMenupageName";
    public string gamePackageName = DefaultPackageName;
    public int menuLevelLoadTime = 1;

    /// <summary>The bar object whose X scale follows the load, and the image it fills.</summary>
    public Transform? ProgressBar;
    public Image? LoadingBarImage;
    public Text? ProgressStatus;

    /// <summary>The scene load in progress, if any.</summary>
    public SceneLoadOperation? AsyncOperationObj;

    /// <summary>The link the promotion image leads to; the settings' maker.menuAdClickLink unless set here.</summary>
    public string menuAdClickLink = "";

    /// <summary>The scene after the loading page: the menu once the intro was seen, else the intro.</summary>
    public string NextScene => Prefs.HasKey(SaveKeys.IntroNeed) ? menuLevelName : IntroScene;

    protected override void Awake()
    {
        if (GameConfigs2015.mee?.Maker is not { } maker) return;
        if (menuAdClickLink.Length == 0) menuAdClickLink = maker.MenuAdClickLink;
        if (gamePackageName == DefaultPackageName && maker.GamePackageID.Length > 0) gamePackageName = maker.GamePackageID;
    }

    protected override void Start() => menuImg?.GetComponent<Button>()?.OnClick.AddListener(OnPromotionTapped);

    protected override void Update()
    {
        if (AsyncOperationObj is null) return;
        float v = Math.Clamp(AsyncOperationObj.Progress * 1.15f, 0f, 1f);
        if (ProgressBar is not null) ProgressBar.LocalScale = ProgressBar.LocalScale with { X = v };
        if (LoadingBarImage is not null) LoadingBarImage.FillAmount = v;
        if (ProgressStatus is not null)
            ProgressStatus.Value = ((int)(v * 100f)).ToString(CultureInfo.InvariantCulture) + "%";
    }

    /// <summary>A touch ended on the promotion image.</summary>
    public void OnPromotionTapped()
    {
        if (menuAdClickLink.Length > 2)
        {
            Enabled = false;
            RemoveImage();
            var parts = menuAdClickLink.Split('=');
            GameConfigs2015.mee?.clickstorePHP(parts.Length > 1 ? parts[1] : "", "menuad");
            var link = menuAdClickLink.Contains("referrer", StringComparison.Ordinal)
                ? menuAdClickLink
                : menuAdClickLink + "&referrer=" + gamePackageName + "_menuad";
            GameConfigs2015.mee?.OpenLink(link);
            LoadNext();
            return;
        }

        RemoveImage();
        Enabled = false;
        if (menuLevelLoadTime <= 0) LoadNext();
        else Invoke(LoadNext, menuLevelLoadTime);
    }

    private void RemoveImage()
    {
        if (menuImg.IsAlive()) World.Destroy(menuImg!);
        menuImg = null;
    }

    private void LoadNext() => AsyncOperationObj = SceneLoadOperation.Start(World, NextScene);
}

/// <summary>
/// A scene load asked of the world. The world swaps scenes at the end of the frame, so the progress is 0 until
/// then and 1 after.
/// </summary>
public sealed class SceneLoadOperation
{
    private readonly World world;
    private readonly long askedOnFrame;

    private SceneLoadOperation(World world, string sceneName)
    {
        this.world = world;
        SceneName = sceneName;
        askedOnFrame = world.Clock.FrameCount;
    }

    public string SceneName { get; }

    public float Progress => world.Clock.FrameCount > askedOnFrame ? 1f : 0f;

    public static SceneLoadOperation Start(World world, string sceneName)
    {
        world.LoadScene(sceneName);
        return new SceneLoadOperation(world, sceneName);
    }
}
