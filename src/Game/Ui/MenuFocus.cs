using System.Numerics;
using ZephMissions.Game.Content.Art;
using ZephMissions.Game.Ui.Home;
using ZephMissions.Game.Ui.InLevel;
using ZephMissions.Game.Ui.Settings;
using ZephMissions.Platform.Input;
using ZephMissions.Platform.Scene;
using ZephMissions.Platform.Ui;
using ZephMissions.Platform.Ui.Drawing;

namespace ZephMissions.Game.Ui;

/// <summary>
/// The menus by keyboard and pad: in the panel on top, the arrows or the d-pad move a visible focus to the nearest
/// control that way (Tab and Shift+Tab step through them in reading order), Enter, Space or A presses the focused
/// one (on a bar, left and right move its value), and Esc or B goes back through the panel's close, no or OK
/// button (B resumes from the pause menu, a result panel goes home, the home screen asks whether to quit; in a
/// fight Esc stays the pause key). The focus shows from the first such key and goes when the mouse is used. With
/// only the level's overlay up, the keys belong to the fight.
/// </summary>
public sealed class MenuFocus(World world) : IWorldSystem
{
    /// <summary>Above the panels, under the video and the toasts.</summary>
    public const int SortOrder = 900;

    /// <summary>The buttons that take a panel back, the first one found in this order (a result panel's is home).</summary>
    public static readonly string[] BackButtons = ["closeBtn", "noBtn", "okBtm", "getBtn", "homeBtn"];

    private RectTransform? ring;
    private BasePanel? panel;

    /// <summary>Where the focus was in each panel still open, so going back to a panel finds it where it was left.</summary>
    private readonly Dictionary<BasePanel, Selectable> left = [];

    /// <summary>The focused control, while the focus shows.</summary>
    public Selectable? Focused { get; private set; }

    /// <summary>Whether the keys drive the menu focus now.</summary>
    public bool Shown { get; private set; }

    public static MenuFocus? Of(World world) => world.GetSystem<MenuFocus>();

    public void PostLateUpdate()
    {
        var input = world.GetSystem<InputSystem>();
        var top = TopPanel();
        if (top != panel)
        {
            if (panel is not null && Focused is not null) left[panel] = Focused;
            foreach (var gone in left.Keys.Where(p => p.IsDestroyed).ToList()) left.Remove(gone);
            panel = top;
            Focused = top is not null && left.Remove(top, out var was) ? was : null;
        }

        // While the focus shows, a panel that comes up shows it at once on its first control.
        if (Shown && top is not null && (Focused is null || !Focused.SceneObject.ActiveInHierarchy)) Focused = First(Controls(top));

        if (input is not null && top is not null && input.ModalOwner is null && !KeysPanel.Capturing) Steer(input.State, top);
        if (input is not null && (input.State.MouseDelta != Vector2.Zero || input.State.MousePressed.Count > 0)) Shown = false;
        if (Focused is { } f && (f.IsDestroyed || !f.SceneObject.ActiveInHierarchy || !f.IsInteractable())) Focused = null;
        Draw();
    }

    /// <summary>The panel on top that the keys may drive: not the in-level overlay, not one still fading in or out.</summary>
    public static BasePanel? TopPanel()
    {
        if (!UIManager.Exists) return null;
        var canvas = UIManager.instance.canvasTrans;
        for (int i = canvas.ChildCount - 1; i >= 0; i--)
        {
            var obj = canvas.GetChild(i).SceneObject;
            if (!obj.ActiveInHierarchy || obj.GetComponent<BasePanel>() is not { } p) continue;
            if (p is GamePanel || !p.IsOpen) return null;
            return p;
        }

        return null;
    }

    /// <summary>The panel's controls that can be used now, in reading order (rows top to bottom, then left to right).</summary>
    public static List<Selectable> Controls(BasePanel panel)
    {
        var found = panel.SceneObject.GetComponentsInChildren<Selectable>()
            .Where(s => s.SceneObject.ActiveInHierarchy && s.IsInteractable() && s is Button or Slider &&
                        s.GetComponent<RectTransform>() is not null)
            .Select(s => (Control: s, Rect: s.GetComponent<RectTransform>()!.ScreenRect))
            .Where(c => c.Rect.Width > 0 && c.Rect.Height > 0)
            .ToList();
        float row = found.Count == 0 ? 1f : found.Min(c => c.Rect.Height) / 2f;
        return [.. found.OrderBy(c => MathF.Round(c.Rect.Center.Y / row)).ThenBy(c => c.Rect.Center.X).Select(c => c.Control)];
    }

    /// <summary>
    /// The control the focus starts on: a won level's NEXT (going on is what a winner wants), else the first in
    /// reading order that does not take the panel back.
    /// </summary>
    public static Selectable? First(IReadOnlyList<Selectable> controls) =>
        controls.FirstOrDefault(c => c.SceneObject.Name == "nextBtn" && c.GetComponentInParent<WinPanel>() is not null) ??
        controls.FirstOrDefault(c => !BackButtons.Contains(c.SceneObject.Name)) ?? controls.FirstOrDefault();

    /// <summary>
    /// The nearest control from <paramref name="from"/> in <paramref name="direction"/> (screen, y down): first among
    /// those within 45° of it, else among all on that side; null when there is none.
    /// </summary>
    public static Selectable? Neighbour(IReadOnlyList<Selectable> controls, Selectable from, Vector2 direction) =>
        Nearest(controls, from, direction, cone: true) ?? Nearest(controls, from, direction, cone: false);

    private static Selectable? Nearest(IReadOnlyList<Selectable> controls, Selectable from, Vector2 direction, bool cone)
    {
        var at = Centre(from);
        Selectable? best = null;
        float bestScore = float.MaxValue;
        foreach (var c in controls)
        {
            if (c == from) continue;
            var offset = Centre(c) - at;
            float along = Vector2.Dot(offset, direction);
            float across = MathF.Abs(offset.X * direction.Y - offset.Y * direction.X);
            if (along <= 1f || (cone && across > along)) continue;
            float score = along + 2f * across;
            if (score < bestScore) (best, bestScore) = (c, score);
        }

        return best;
    }

    private static Vector2 Centre(Selectable s) => s.GetComponent<RectTransform>()!.ScreenRect.Center;

    private void Steer(InputState keys, BasePanel top)
    {
        bool Key(Key k) => keys.IsKeyPressed(k);
        bool Pad(PadButton b) => keys.GamepadConnected && keys.PadPressed.Contains(b);
        Vector2? direction =
            Key(Platform.Input.Key.Up) || Pad(PadButton.DpadUp) ? new Vector2(0, -1) :
            Key(Platform.Input.Key.Down) || Pad(PadButton.DpadDown) ? new Vector2(0, 1) :
            Key(Platform.Input.Key.Left) || Pad(PadButton.DpadLeft) ? new Vector2(-1, 0) :
            Key(Platform.Input.Key.Right) || Pad(PadButton.DpadRight) ? new Vector2(1, 0) : null;
        bool tab = Key(Platform.Input.Key.Tab);
        bool press = Key(Platform.Input.Key.Enter) || Key(Platform.Input.Key.Space) || Pad(PadButton.South);
        // In a fight Esc stays the pause key (over any popup, as the binding table has it); B goes back everywhere.
        bool fightOn = Core.GameManager.myScript is { IsDestroyed: false, IsLevelOver: false };
        bool back = (Key(Platform.Input.Key.Escape) && !fightOn) || Pad(PadButton.East);
        if (direction is null && !tab && !press && !back) return;

        var controls = Controls(top);
        if (back)
        {
            var close = BackButtons.Select(n => controls.OfType<Button>().FirstOrDefault(b => b.SceneObject.Name == n))
                .FirstOrDefault(b => b is not null);
            if (top is PausePanel) close = controls.OfType<Button>().FirstOrDefault(b => b.SceneObject.Name == "resumeBtn");
            if (close is not null) close.Click();
            // Back from the home screen is leaving the game: the quit prompt, as the settings' quit button asks it.
            else if (top is MainPanel) UIManager.instance.GetPanel<ExitPanel>().ShowPanel();
            return;
        }

        bool wasShown = Shown && Focused is not null && controls.Contains(Focused);
        Shown = true;
        if (!wasShown)
        {
            // The first key only shows where the focus is (Enter on an unseen focus would press blindly), unless
            // the panel has one button only, as a notice's OK: there is nothing else Enter could mean.
            Focused = First(controls);
            if (press && controls is [Button only]) only.Click();
            return;
        }

        var focused = Focused!;
        if (press)
        {
            if (focused is Button button) button.Click();
            return;
        }

        if (tab)
        {
            int step = keys.IsKeyDown(Platform.Input.Key.LeftShift) || keys.IsKeyDown(Platform.Input.Key.RightShift) ? -1 : 1;
            int index = controls.IndexOf(focused);
            Focused = controls[(index + step + controls.Count) % controls.Count];
            return;
        }

        var d = direction!.Value;
        if (focused is Slider slider && d.Y == 0f)
        {
            slider.Value += d.X * (slider.MaxValue - slider.MinValue) / 10f;
            return;
        }

        Focused = Neighbour(controls, focused, d) ?? focused;
    }

    private void Draw()
    {
        ring ??= BuildRing();
        bool show = Shown && Focused is not null && !Focused.IsDestroyed;
        if (ring.SceneObject.ActiveSelf != show) ring.SceneObject.SetActive(show);
        if (!show) return;
        var canvas = ring.Canvas!;
        var r = Focused!.GetComponent<RectTransform>()!.ScreenRect;
        float scale = canvas.ScaleFactor;
        const float Margin = 14f;
        var size = new Vector2(r.Width, r.Height) / scale + new Vector2(2 * Margin);
        var centre = new Vector2(r.Center.X, canvas.ScreenSize.Y - r.Center.Y) / scale;
        // Only a move relays the UI out; the focus standing still costs nothing.
        if (ring.AnchoredPosition != centre || ring.SizeDelta != size) ring.Set(Vector2.Zero, Vector2.Zero, centre, size, new Vector2(0.5f, 0.5f));
    }

    /// <summary>
    /// The section the state dump writes under "menu": the focused control while the focus shows, and each action's
    /// keys as the binding table holds them now.
    /// </summary>
    public static (string Key, object? Value) DumpSection(World world)
    {
        var focus = Of(world) is { Shown: true, Focused: { IsDestroyed: false } f } ? f.SceneObject.Name : null;
        var keys = world.GetSystem<InputSystem>()?.Bindings.Actions
            .ToDictionary(a => a.Action.ToString(), a => a.Keys.Select(k => k.ToString()).ToArray());
        return ("menu", new Dictionary<string, object?> { ["focus"] = focus, ["keys"] = keys });
    }

    private RectTransform BuildRing()
    {
        var canvas = world.CreateCanvas("MenuFocus", SortOrder);
        canvas.KeepAcrossScenes();
        var image = canvas.Transform.CreateImage("Ring", ColorF.White, RingSprite);
        image.RaycastTarget = false;
        image.SceneObject.SetActive(false);
        return image.RectTransform;
    }

    /// <summary>A bright amber frame with a soft glow, drawn round the focused control.</summary>
    private static readonly Sprite RingSprite = new BoxSprite("Menu/FocusRing", new Vector2(300, 120), (p, size) =>
    {
        p.StrokeRoundedRect(Vector2.Zero, size, 22, 14, Palette.AmberLight.WithAlpha(0.5f));
        p.StrokeRoundedRect(new Vector2(6, 6), size - new Vector2(12, 12), 18, 8, Palette.Gold);
    });
}
