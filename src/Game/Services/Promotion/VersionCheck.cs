using System.Globalization;
using System.Numerics;
using ZephMissions.Game.Ui.Templates;
using ZephMissions.Platform.Scene;
using ZephMissions.Platform.Ui;

namespace ZephMissions.Game.Services.Promotion;

/// <summary>
/// The device's system version as the game sees it: a phone's platform API level; on the desktop the major
/// version of the operating system. The host or a test may set another.
/// </summary>
public static class DeviceSystem
{
    public static int ApiLevel { get; set; } = Environment.OSVersion.Version.Major;
}

/// <summary>
/// A build label for testers: at start it reads the device's system version into <see cref="APKVersion"/>, and while
/// it is active it shows "Build Version : " and that number in a 500 × 500 box 100 units from the left and 550 from
/// the top of the screen, above everything else.
/// </summary>
public sealed class VersionCheck : Component
{
    public const string Prefix = "Build Version : ";

    public int APKVersion;

    private Text? label;

    public string Label => label?.Value ?? "";

    protected override void Awake()
    {
        var canvas = World.CreateCanvas("VersionCheckCanvas", sortOrder: 1200);
        canvas.SceneObject.DontDestroyOnLoad();
        label = PanelKit.Value(canvas.RectTransform, "Label", "", 30f);
        label.Alignment = TextAnchor.UpperLeft;
        label.RaycastTarget = false;
        label.RectTransform.Set(Anchors.TopLeft, Anchors.TopLeft, new Vector2(100, -550), new Vector2(500, 500),
            Anchors.TopLeft);
        canvas.SceneObject.SetActive(false);
    }

    protected override void Start()
    {
        APKVersion = DeviceSystem.ApiLevel;
        if (label is not null) label.Value = Prefix + APKVersion.ToString(CultureInfo.InvariantCulture);
    }

    protected override void OnEnable() => Show(true);

    protected override void OnDisable() => Show(false);

    protected override void OnDestroy()
    {
        if (label is not null && label.Transform.Parent is { } canvas) World.Destroy(canvas.SceneObject);
    }

    private void Show(bool shown)
    {
        if (label?.Transform.Parent is { } canvas) canvas.SceneObject.SetActive(shown);
    }
}
