using System.Numerics;
using ZephMissions.Platform.Scene;

namespace ZephMissions.Platform.Ui;

/// <summary>One pointer (the mouse or a touch) as the event system tracks it from press to release.</summary>
public sealed class PointerEventData
{
    /// <summary>The mouse pointer's id; touches use their own ids (0 and up).</summary>
    public const int MouseId = -1;

    /// <summary>Id of the pointer a key or pad button stands in for (screen buttons pressed from the keyboard).</summary>
    public const int BoundInputId = -100;

    public PointerEventData(int pointerId) => PointerId = pointerId;

    public int PointerId { get; }

    /// <summary>Screen pixels, origin top left.</summary>
    public Vector2 Position { get; internal set; }

    /// <summary>Movement since the last frame in screen pixels (y down).</summary>
    public Vector2 Delta { get; internal set; }

    public Vector2 PressPosition { get; internal set; }

    public bool IsPressed { get; internal set; }

    /// <summary>The topmost raycast target under the pointer this frame.</summary>
    public SceneObject? Hovered { get; internal set; }

    /// <summary>The object that took the press (gets the release, and the click if released over it).</summary>
    public SceneObject? PointerPress { get; internal set; }

    /// <summary>The object being dragged.</summary>
    public SceneObject? PointerDrag { get; internal set; }

    public bool Dragging { get; internal set; }

    public bool EligibleForClick { get; internal set; }

    /// <summary>The press landed on a UI graphic (the world controls leave this pointer alone until release).</summary>
    public bool PressedOnUi { get; internal set; }

    /// <summary>Movement since the last drag event, in screen pixels.</summary>
    public Vector2 DragDelta { get; internal set; }

    /// <summary>Objects under the pointer that got an enter event and will get the exit.</summary>
    internal List<SceneObject> Entered { get; } = [];

    internal Vector2 LastDragPosition { get; set; }

    internal bool SeenThisFrame { get; set; }
}

/// <summary>Marks a component that takes pointer events; the event system looks for these on the hit object and up.</summary>
public interface IUiEventHandler;

public interface IPointerEnterHandler : IUiEventHandler
{
    void OnPointerEnter(PointerEventData e);
}

public interface IPointerExitHandler : IUiEventHandler
{
    void OnPointerExit(PointerEventData e);
}

public interface IPointerDownHandler : IUiEventHandler
{
    void OnPointerDown(PointerEventData e);
}

public interface IPointerUpHandler : IUiEventHandler
{
    void OnPointerUp(PointerEventData e);
}

public interface IPointerClickHandler : IUiEventHandler
{
    void OnPointerClick(PointerEventData e);
}

public interface IBeginDragHandler : IUiEventHandler
{
    void OnBeginDrag(PointerEventData e);
}

public interface IDragHandler : IUiEventHandler
{
    void OnDrag(PointerEventData e);
}

public interface IEndDragHandler : IUiEventHandler
{
    void OnEndDrag(PointerEventData e);
}

/// <summary>Finding and calling handlers on UI objects.</summary>
public static class UiEvents
{
    /// <summary>The first object from <paramref name="start"/> upwards with an active handler of type T.</summary>
    public static SceneObject? FindHandler<T>(SceneObject? start) where T : class, IUiEventHandler
    {
        for (var t = start?.Transform; t is not null; t = t.Parent)
        {
            if (HasHandler<T>(t.SceneObject)) return t.SceneObject;
        }

        return null;
    }

    public static bool HasHandler<T>(SceneObject obj) where T : class, IUiEventHandler
    {
        if (!obj.IsAlive()) return false;
        foreach (var c in obj.Components)
        {
            if (c is T && c.IsActiveAndEnabled) return true;
        }

        return false;
    }

    /// <summary>Calls every active handler of type T on the object (but <paramref name="except"/>); false when none.</summary>
    public static bool Execute<T>(SceneObject? target, Action<T> call, Component? except = null)
        where T : class, IUiEventHandler
    {
        if (!target.IsAlive()) return false;
        bool any = false;
        foreach (var c in target!.Components.ToArray())
        {
            if (c is T handler && c.IsActiveAndEnabled && c != except)
            {
                any = true;
                call(handler);
            }
        }

        return any;
    }
}
