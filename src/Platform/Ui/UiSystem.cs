using System.Numerics;
using ZephMissions.Platform.Input;
using ZephMissions.Platform.Scene;
using ZephMissions.Platform.Ui.Drawing;

namespace ZephMissions.Platform.Ui;

/// <summary>
/// Lays out every canvas, turns the frame's pointers into UI events (at the frame's start, so components see this
/// frame's clicks in their updates) and paints the canvases when the window host asks. Add it after the
/// <see cref="InputSystem"/>.
/// </summary>
public sealed partial class UiSystem : IWorldSystem
{
    private readonly List<Canvas> canvases = [];
    private readonly List<UiEntry> entries = [];
    private readonly PainterView view = new(new RecordingPainter(), Matrix3x2.Identity);
    private World? world;

    /// <summary>One graphic in draw order with what its ancestors add: opacity, raycast blocking, clipping.</summary>
    internal readonly record struct UiEntry(Graphic Graphic, Matrix3x2 BoxToScreen, Vector2 Size, float Alpha,
        bool BlocksRaycasts, UiRect? Clip);

    public World World => world ?? throw new InvalidOperationException("The UI system is not attached to a world.");

    /// <summary>Window size used when no input system reports one.</summary>
    public Vector2 ScreenSize { get; set; } = new(1280, 720);

    public void Attach(World world) => this.world = world;

    public void FrameStart()
    {
        var input = World.GetSystem<InputSystem>();
        Layout(input?.State.ScreenSize ?? ScreenSize);
        ProcessPointers(input);
        var hooks = UiRoster.Of(World).Hooks;
        // Hooks may switch controls on or off as they run: walk a copy.
        foreach (var hook in hooks.Count == 0 ? [] : hooks.ToArray()) hook.UiFrame(this, input);
        CaptureOnWorldClick(input);
    }

    public void SceneUnloading() => ForgetTargets();

    /// <summary>Lays out all canvases for a window size and rebuilds the draw and hit lists.</summary>
    public void Layout(Vector2 screenSize)
    {
        ScreenSize = screenSize;
        canvases.Clear();
        foreach (var c in UiRoster.Of(World).Canvases)
        {
            if (c.IsRoot) canvases.Add(c);
        }

        canvases.Sort(static (a, b) =>
            a.SortOrder != b.SortOrder ? a.SortOrder.CompareTo(b.SortOrder) : a.SceneObject.Id.CompareTo(b.SceneObject.Id));
        entries.Clear();
        foreach (var c in canvases)
        {
            c.ApplyScreen(screenSize);
            Visit(c.Transform, 1f, true, null);
        }
    }

    private void Visit(Transform t, float alpha, bool blocks, UiRect? clip)
    {
        var obj = t.SceneObject;
        if (!obj.ActiveInHierarchy) return;
        RectTransform? rect = null;
        var components = obj.Components;
        for (int i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (!c.IsActiveAndEnabled) continue;
            switch (c)
            {
                case CanvasGroup g:
                    alpha *= g.Alpha;
                    blocks &= g.BlocksRaycasts;
                    break;
                case RectMask:
                    rect ??= obj.GetComponent<RectTransform>();
                    if (rect is not null) clip = clip is { } outer ? outer.Intersect(rect.ScreenRect) : rect.ScreenRect;
                    break;
            }
        }

        // By index: a graphic may add its missing rectangle while we walk the list.
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is Graphic g && g.IsActiveAndEnabled)
            {
                var rt = g.RectTransform;
                entries.Add(new UiEntry(g, rt.BoxToScreen, rt.Size, alpha, blocks, clip));
            }
        }

        for (int i = 0; i < t.ChildCount; i++) Visit(t.GetChild(i), alpha, blocks, clip);
    }

    /// <summary>Paints every canvas, lowest sort order first, each in hierarchy order.</summary>
    public void Draw(IUiPainter painter)
    {
        Layout(painter.ScreenSize);
        foreach (var e in entries)
        {
            var color = e.Graphic.Color.Times(e.Graphic.TransitionTint);
            color = color.WithAlpha(color.A * e.Alpha);
            if (color.A <= 0f) continue;
            if (e.Clip is { } clip)
            {
                if (clip.Width <= 0 || clip.Height <= 0) continue;
                painter.PushClip(clip.Position, clip.Size);
            }

            view.Reset(painter, e.BoxToScreen, ColorF.White);
            e.Graphic.Paint(view, e.Size, color);
            if (e.Clip is not null) painter.PopClip();
        }
    }

    /// <summary>The topmost graphic that takes hits at a screen point (as laid out at the last layout).</summary>
    public Graphic? RaycastGraphic(Vector2 screen)
    {
        for (int i = entries.Count - 1; i >= 0; i--)
        {
            var e = entries[i];
            if (!e.Graphic.RaycastTarget || !e.BlocksRaycasts || !e.Graphic.IsActiveAndEnabled) continue;
            if (e.Clip is { } clip && !clip.Contains(screen)) continue;
            if (!Matrix3x2.Invert(e.BoxToScreen, out var inv)) continue;
            var box = Vector2.Transform(screen, inv);
            if (box.X < 0 || box.Y < 0 || box.X > e.Size.X || box.Y > e.Size.Y) continue;
            if (e.Graphic.HitTest(box, e.Size)) return e.Graphic;
        }

        return null;
    }

    /// <summary>The object of the topmost graphic at a screen point, or null when the point is over no UI.</summary>
    public SceneObject? Raycast(Vector2 screen) => RaycastGraphic(screen)?.SceneObject;
}

/// <summary>A UI component that reads bound keys and buttons each frame, after the pointer events.</summary>
internal interface IUiFrameHook
{
    void UiFrame(UiSystem ui, InputSystem? input);
}
