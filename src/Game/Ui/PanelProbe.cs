using ZephMissions.Platform.Scene;
using ZephMissions.Platform.Ui;

namespace ZephMissions.Game.Ui;

/// <summary>A button of an open panel where it is on screen: window pixels, origin top left, y down.</summary>
public sealed record ButtonSpot(string Name, string Path, float X, float Y, float Width, float Height, bool Interactable)
{
    public float CenterX => X + Width / 2f;

    public float CenterY => Y + Height / 2f;
}

/// <summary>An open panel: its class name, its opacity (1 once it has faded in) and its buttons that show.</summary>
public sealed record PanelSpot(string Name, float Alpha, IReadOnlyList<ButtonSpot> Buttons);

/// <summary>
/// What the panels show, for scripts and window tests: every visible panel with the screen rectangle of each of its
/// shown buttons. Buttons are found by their object name (the panel field they fill, e.g. "playBtn", or "Level07").
/// </summary>
public static class PanelProbe
{
    /// <summary>The visible panels, bottom first (the last one is on top).</summary>
    public static IReadOnlyList<PanelSpot> OpenPanels()
    {
        if (!UIManager.Exists) return [];
        var canvas = UIManager.instance.canvasTrans;
        var spots = new List<PanelSpot>();
        for (int i = 0; i < canvas.ChildCount; i++)
        {
            var obj = canvas.GetChild(i).SceneObject;
            if (!obj.ActiveInHierarchy || obj.GetComponent<BasePanel>() is not { } panel) continue;
            spots.Add(new PanelSpot(obj.Name, Alpha(panel), Buttons(obj)));
        }

        return spots;
    }

    /// <summary>The in-level overlay with the pause and settings buttons is always open over a level.</summary>
    public const string Overlay = "GamePanel";

    /// <summary>Whether a panel other than the in-level overlay is open: a menu or a popup covers the screen.</summary>
    public static bool PopupOpen() => OpenPanels().Any(p => p.Name != Overlay);

    /// <summary>A shown button of a visible panel by panel and button name, or null.</summary>
    public static ButtonSpot? Find(string panel, string button) =>
        OpenPanels().LastOrDefault(p => p.Name == panel)?.Buttons.FirstOrDefault(b => b.Name == button);

    /// <summary>The section the state dump writes under "panels".</summary>
    public static (string Key, object? Value) DumpSection() => ("panels", OpenPanels());

    private static List<ButtonSpot> Buttons(SceneObject panel)
    {
        var spots = new List<ButtonSpot>();
        foreach (var button in panel.GetComponentsInChildren<Button>())
        {
            var rect = button.GetComponent<RectTransform>();
            if (rect is null || !button.SceneObject.ActiveInHierarchy) continue;
            var r = rect.ScreenRect;
            spots.Add(new ButtonSpot(button.SceneObject.Name, PathOf(button.Transform, panel.Transform), r.X, r.Y,
                r.Width, r.Height, button.IsInteractable()));
        }

        return spots;
    }

    private static float Alpha(BasePanel panel) =>
        (panel.panelCanvasGroup?.Alpha ?? 1f) * (panel.canvasGroup?.Alpha ?? 1f);

    private static string PathOf(Transform t, Transform root)
    {
        var names = new List<string>();
        for (var at = t; at is not null && at != root.Parent; at = at.Parent) names.Add(at.SceneObject.Name);
        names.Reverse();
        return string.Join('/', names);
    }
}
