using System.Numerics;
using ZephMissions.Platform.Scene;

namespace ZephMissions.Platform.Ui;

/// <summary>
/// The root of a UI tree. Its rectangle is the window measured in canvas units: the window is scaled from a reference
/// resolution (1920 × 1080) by a blend of the width and height ratios, so layouts keep their look at any size.
/// Canvases draw in sort order (higher on top); a canvas inside another is just part of that one's tree.
/// </summary>
public sealed class Canvas : Component
{
    private Vector2 referenceResolution = new(1920, 1080);
    private float match = 0.5f;

    public Vector2 ReferenceResolution
    {
        get => referenceResolution;
        set { referenceResolution = value; Refresh(); }
    }

    /// <summary>0 scales by the width ratio, 1 by the height ratio, between blends them (in log space).</summary>
    public float MatchWidthOrHeight
    {
        get => match;
        set { match = Math.Clamp(value, 0f, 1f); Refresh(); }
    }

    /// <summary>
    /// Whether the screen buttons of this canvas answer their bound keys and pad buttons. Cleared while something
    /// covers the canvas that a finger could not reach through, so a key cannot either.
    /// </summary>
    public bool TakesBoundInput { get; set; } = true;

    /// <summary>Canvases with a higher order draw on top and are hit first.</summary>
    public int SortOrder { get; set; }

    /// <summary>Window pixels per canvas unit.</summary>
    public float ScaleFactor { get; private set; } = 1f;

    /// <summary>The window size in pixels the canvas was last laid out for.</summary>
    public Vector2 ScreenSize { get; private set; } = new(1280, 720);

    /// <summary>The canvas rectangle in canvas units.</summary>
    public Vector2 Size => ScreenSize / ScaleFactor;

    public bool IsRoot
    {
        get
        {
            for (var p = Transform.Parent; p is not null; p = p.Parent)
            {
                if (p.SceneObject.GetComponent<Canvas>() is not null) return false;
            }

            return true;
        }
    }

    public RectTransform RectTransform =>
        GetComponent<RectTransform>() ?? SceneObject.AddComponent<RectTransform>();

    /// <summary>Keeps this canvas (and every panel under it) when another scene loads.</summary>
    public void KeepAcrossScenes() => SceneObject.DontDestroyOnLoad();

    /// <summary>Pixels per canvas unit for a window size.</summary>
    public static float ScaleFor(Vector2 screen, Vector2 reference, float matchWidthOrHeight)
    {
        if (screen.X <= 0 || screen.Y <= 0 || reference.X <= 0 || reference.Y <= 0) return 1f;
        float logW = MathF.Log2(screen.X / reference.X);
        float logH = MathF.Log2(screen.Y / reference.Y);
        return MathF.Pow(2f, logW + (logH - logW) * matchWidthOrHeight);
    }

    protected override void Awake()
    {
        _ = RectTransform;
        Refresh();
    }

    /// <summary>Lays the canvas out for a window size (the UI system calls this every frame and before drawing).</summary>
    public void ApplyScreen(Vector2 screenSize)
    {
        if (screenSize == ScreenSize && ScaleFactor == ScaleFor(screenSize, referenceResolution, match)) return;
        ScreenSize = screenSize;
        Refresh();
    }

    protected override void OnEnable() => UiRoster.Add(UiRoster.Of(World).Canvases, this);

    protected override void OnDisable() => UiRoster.Of(World).Canvases.Remove(this);

    private void Refresh()
    {
        ScaleFactor = ScaleFor(ScreenSize, referenceResolution, match);
        if (SceneObjectOrNull is null) return;
        RectTransform.LayoutChanged();
        if (!IsRoot) return;
        // The root sits at the window centre, one canvas unit scaled to ScaleFactor pixels, y up.
        var position = new Vector3(ScreenSize.X / 2f, ScreenSize.Y / 2f, 0);
        var scale = new Vector3(ScaleFactor, ScaleFactor, 1);
        if (Transform.LocalPosition != position) Transform.LocalPosition = position;
        if (Transform.LocalScale != scale) Transform.LocalScale = scale;
        if (Transform.LocalRotation != Quaternion.Identity) Transform.LocalRotation = Quaternion.Identity;
    }
}
