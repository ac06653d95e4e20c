/*
 * Turns mouse and touch input into enter, exit, down, up, click and drag events, keeping one
 * record per pointer between frames. ProcessPointers has to run after Layout, because Move finds
 * the hovered object by a raycast against the entries laid out there. Each pointer is moved first,
 * then its hover is updated, then presses and releases are handled, so a press acts on what lies
 * under it this frame. CaptureOnWorldClick runs last in the frame start and reads the hover found
 * earlier.
 */
using System.Numerics;
using ZephMissions.Platform.Input;
using ZephMissions.Platform.Scene;

namespace ZephMissions.Platform.Ui;

public sealed partial class UiSystem
{
    /// <summary>
    /// A touch's record lives only while the touch is reported, and its absence is what marks a
    /// touch as new.
    /// </summary>
    private readonly Dictionary<int, PointerEventData> pointers = [];
    private readonly List<int> gone = [];

    /// <summary>Screen pixels a pressed pointer must travel before it starts a drag.</summary>
    public float DragThreshold { get; set; } = 4f;

    /// <summary>
    /// True when the UI took a pointer this frame: a press landed on a UI graphic, or a pointer pressed on the UI
    /// is still held. Camera and world controls ignore the pointer then.
    /// </summary>
    public bool PointerConsumed { get; private set; }

    public IReadOnlyCollection<PointerEventData> Pointers => pointers.Values;

    public PointerEventData? GetPointer(int pointerId) => pointers.GetValueOrDefault(pointerId);

    /// <summary>Whether a pointer (the mouse by default) is over a UI graphic that takes hits.</summary>
    public bool IsPointerOverUi(int pointerId = PointerEventData.MouseId) =>
        pointers.TryGetValue(pointerId, out var p) && p.Hovered is not null;

    /// <summary>
    /// With no input system no pointer is marked as seen, so the clean-up below releases and
    /// removes them all.
    /// </summary>
    private void ProcessPointers(InputSystem? input)
    {
        PointerConsumed = false;
        foreach (var p in pointers.Values) p.SeenThisFrame = false;
        if (input is not null)
        {
            var s = input.State;
            // A captured mouse is skipped and stays unseen, so the loops below end its press and
            // hover as if it had left.
            if (!input.PointerCaptured) ProcessMouse(s);
            foreach (var touch in s.Touches) ProcessTouch(touch);
        }

        gone.Clear();
        foreach (var (id, p) in pointers)
        {
            if (!p.SeenThisFrame) gone.Add(id);
        }

        // Ids are gathered first so that event handlers and removals run outside the walk over the
        // dictionary. A lifted finger ends here: Release still uses its last hovered object, so a
        // tap can click.
        foreach (var id in gone)
        {
            var p = pointers[id];
            if (p.IsPressed) Release(p);
            UpdateHover(p, null);
            pointers.Remove(id);
        }
    }

    private void ProcessMouse(InputState s)
    {
        var p = Pointer(PointerEventData.MouseId, s.MousePosition);
        Move(p, s.MousePosition);
        UpdateHover(p, p.Hovered);
        if (s.MousePressed.Contains(MouseButton.Left) && !p.IsPressed) Press(p);
        // Checked after the press, so a press and release within one frame still make a full
        // click. The MouseDown test ends a press whose release was not reported.
        if (p.IsPressed && (s.MouseReleased.Contains(MouseButton.Left) || !s.MouseDown.Contains(MouseButton.Left)))
            Release(p);
        if (p.IsPressed && p.PressedOnUi) PointerConsumed = true;
    }

    private void ProcessTouch(TouchPoint touch)
    {
        // Must be read before Pointer, which adds the missing record.
        bool isNew = !pointers.ContainsKey(touch.Id);
        var p = Pointer(touch.Id, touch.Position);
        Move(p, touch.Position);
        // A finger hovers only while it is down: it enters here and exits on release.
        UpdateHover(p, p.Hovered);
        if (isNew) Press(p);
        if (p.IsPressed && p.PressedOnUi) PointerConsumed = true;
    }

    private PointerEventData Pointer(int id, Vector2 position)
    {
        if (!pointers.TryGetValue(id, out var p))
        {
            // Starting at the current position makes the first Delta zero.
            p = new PointerEventData(id) { Position = position };
            pointers[id] = p;
        }

        p.SeenThisFrame = true;
        return p;
    }

    private void Move(PointerEventData p, Vector2 position)
    {
        p.Delta = position - p.Position;
        p.Position = position;
        p.Hovered = Raycast(position);
        if (!p.IsPressed || p.PointerDrag is null) return;
        if (!p.PointerDrag.IsAlive())
        {
            p.PointerDrag = null;
            return;
        }

        // Distance is measured from the press, so slow movement adds up over frames. With a
        // threshold of 4 and a press at (100, 100), (103, 102) is about 3.6 away and does nothing,
        // while (104, 100) starts the drag.
        if (!p.Dragging && Vector2.Distance(position, p.PressPosition) >= DragThreshold)
        {
            p.Dragging = true;
            UiEvents.Execute<IBeginDragHandler>(p.PointerDrag, h => h.OnBeginDrag(p));
            if (p.PointerPress != p.PointerDrag)
            {
                // Dragging something else than what took the press cancels that press.
                UiEvents.Execute<IPointerUpHandler>(p.PointerPress, h => h.OnPointerUp(p));
                // With the press forgotten, Release sends neither a second up nor a click. When
                // one object takes both press and drag, the click stays possible.
                p.PointerPress = null;
                p.EligibleForClick = false;
            }
        }

        if (p.Dragging && position != p.LastDragPosition)
        {
            // LastDragPosition was set at the press, so the first drag event carries the whole
            // travel since then, threshold included.
            p.DragDelta = position - p.LastDragPosition;
            p.LastDragPosition = position;
            UiEvents.Execute<IDragHandler>(p.PointerDrag, h => h.OnDrag(p));
        }
    }

    private void Press(PointerEventData p)
    {
        p.IsPressed = true;
        p.PressPosition = p.Position;
        p.LastDragPosition = p.Position;
        p.EligibleForClick = true;
        p.Dragging = false;
        p.DragDelta = Vector2.Zero;
        var hit = p.Hovered;
        p.PressedOnUi = hit is not null;
        if (hit is not null) PointerConsumed = true;
        var down = UiEvents.FindHandler<IPointerDownHandler>(hit);
        UiEvents.Execute<IPointerDownHandler>(down, h => h.OnPointerDown(p));
        // An object that handles only clicks is remembered too, so Release can match it.
        p.PointerPress = down ?? UiEvents.FindHandler<IPointerClickHandler>(hit);
        p.PointerDrag = UiEvents.FindHandler<IDragHandler>(hit);
    }

    private void Release(PointerEventData p)
    {
        var press = p.PointerPress;
        UiEvents.Execute<IPointerUpHandler>(press, h => h.OnPointerUp(p));
        var clickHandler = UiEvents.FindHandler<IPointerClickHandler>(p.Hovered);
        // A click needs the release to be over the same handler that took the press; sliding off
        // first cancels it.
        if (p.EligibleForClick && press is not null && clickHandler == press)
            UiEvents.Execute<IPointerClickHandler>(press, h => h.OnPointerClick(p));
        if (p.Dragging) UiEvents.Execute<IEndDragHandler>(p.PointerDrag, h => h.OnEndDrag(p));
        // State is cleared only after the events, so handlers still see the press and drag they
        // are told about.
        p.IsPressed = false;
        p.Dragging = false;
        p.PointerPress = null;
        p.PointerDrag = null;
        p.EligibleForClick = false;
        p.PressedOnUi = false;
        if (p.PointerId != PointerEventData.MouseId) UpdateHover(p, null);
    }

    /// <summary>Sends exit to the objects the pointer left and enter to those it came over (the hit and its parents).</summary>
    private static void UpdateHover(PointerEventData p, SceneObject? hovered)
    {
        // The chain runs from the hit object up to its root. Moving between two buttons in one
        // panel sends exit to the first and enter to the second; the panel is in both chains and
        // gets neither.
        var chain = new List<SceneObject>();
        for (var t = hovered?.Transform; t is not null; t = t.Parent) chain.Add(t.SceneObject);
        foreach (var old in p.Entered.ToArray())
        {
            if (!chain.Contains(old)) UiEvents.Execute<IPointerExitHandler>(old, h => h.OnPointerExit(p));
        }

        foreach (var now in chain)
        {
            if (!p.Entered.Contains(now)) UiEvents.Execute<IPointerEnterHandler>(now, h => h.OnPointerEnter(p));
        }

        p.Entered.Clear();
        p.Entered.AddRange(chain);
    }

    /// <summary>
    /// Captures the mouse for looking around only when that is wanted, not yet active, and the left
    /// button went down this frame.
    /// </summary>
    private void CaptureOnWorldClick(InputSystem? input)
    {
        if (input is null || !input.MouseLookWanted || input.PointerCaptured) return;
        if (!input.State.MousePressed.Contains(MouseButton.Left)) return;
        // The look pad spans the game view: a click on it is a click into the world, not on a control.
        if (pointers.TryGetValue(PointerEventData.MouseId, out var p) && p.Hovered is { } hovered &&
            hovered.GetComponentInParent<Controls.TouchPad>() is null) return;
        input.SetPointerCaptured(true);
    }

    /// <summary>
    /// Drops references into the unloading scene without sending events. Records and IsPressed
    /// stay, so a button or finger still held does not count as a new press in the next scene.
    /// </summary>
    private void ForgetTargets()
    {
        foreach (var p in pointers.Values)
        {
            p.PointerPress = null;
            p.PointerDrag = null;
            p.Dragging = false;
            p.EligibleForClick = false;
            p.Entered.Clear();
            p.Hovered = null;
        }
    }
}
