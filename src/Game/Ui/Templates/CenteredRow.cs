using System.Numerics;
using ZephMissions.Platform.Scene;
using ZephMissions.Platform.Ui;

namespace ZephMissions.Game.Ui.Templates;

/// <summary>
/// Lays the shown children of a row out side by side, centred, so a button the channel hides (logout) leaves no
/// gap. Children keep their own sizes.
/// </summary>
public sealed class CenteredRow : Component
{
    /// <summary>Canvas units between two children.</summary>
    public float Spacing = 40f;

    private readonly List<RectTransform> shown = [];

    protected override void LateUpdate()
    {
        shown.Clear();
        for (int i = 0; i < Transform.ChildCount; i++)
        {
            var child = Transform.GetChild(i).SceneObject;
            if (child.ActiveSelf && child.GetComponent<RectTransform>() is { } rect) shown.Add(rect);
        }

        float total = shown.Sum(r => r.SizeDelta.X) + Spacing * Math.Max(0, shown.Count - 1);
        float x = -total / 2f;
        foreach (var rect in shown)
        {
            var position = new Vector2(x + rect.SizeDelta.X / 2f, 0);
            if (rect.AnchoredPosition != position) rect.Place(Anchors.Center, position, rect.SizeDelta);
            x += rect.SizeDelta.X + Spacing;
        }
    }
}
