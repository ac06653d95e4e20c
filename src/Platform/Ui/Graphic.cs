using System.Numerics;
using ZephMissions.Platform.Scene;
using ZephMissions.Platform.Ui.Drawing;

namespace ZephMissions.Platform.Ui;

/// <summary>
/// Something a UI object draws (an image, a text). Graphics paint in their own box (origin top left, y down, canvas
/// units); the UI system draws them in hierarchy order and hit-tests them from the top down.
/// </summary>
public abstract class Graphic : Component
{
    private RectTransform? rectTransform;

    /// <summary>Colour (and opacity) of the graphic; sprites are tinted by it.</summary>
    public ColorF Color { get; set; } = ColorF.White;

    /// <summary>Whether pointer hits stop at this graphic (and go to its object's handlers).</summary>
    public bool RaycastTarget { get; set; } = true;

    /// <summary>Colour a selectable lays over its target graphic (normal, highlighted, pressed, disabled).</summary>
    internal ColorF TransitionTint { get; set; } = ColorF.White;

    public RectTransform RectTransform =>
        rectTransform is { IsDestroyed: false }
            ? rectTransform
            : rectTransform = GetComponent<RectTransform>() ?? SceneObject.AddComponent<RectTransform>();

    protected override void Awake() => _ = RectTransform;

    /// <summary>Shortcut for the colour's opacity.</summary>
    public float Alpha
    {
        get => Color.A;
        set => Color = Color.WithAlpha(value);
    }

    /// <summary>
    /// Paints the graphic into its box of <paramref name="size"/> canvas units. <paramref name="color"/> already
    /// holds the graphic's colour times its groups' opacity and any selectable tint.
    /// </summary>
    protected internal abstract void Paint(IUiPainter painter, Vector2 size, ColorF color);

    /// <summary>Fine hit test inside the box (the box itself has already been hit).</summary>
    protected internal virtual bool HitTest(Vector2 boxPoint, Vector2 size) => true;
}

/// <summary>Fades a UI subtree and switches its interaction: opacity multiplies down the tree.</summary>
public sealed class CanvasGroup : Component
{
    private float alpha = 1f;

    public float Alpha
    {
        get => alpha;
        set => alpha = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>False makes every selectable below non-interactive.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>False lets the pointer pass through every graphic below.</summary>
    public bool BlocksRaycasts { get; set; } = true;
}

/// <summary>Clips the drawing and the hits of its object's subtree to its rectangle (scrolling pages, bars).</summary>
public sealed class RectMask : Component
{
}
