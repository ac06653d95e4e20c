/*
 * Stores paint calls as command records in one list instead of drawing them. The drawing methods
 * append to the list, and Commands, Of and Texts read it back in call order. Clips are recorded
 * and counted but not applied, so commands outside a clip still appear. Call Clear between paints
 * to inspect each one separately.
 */
using System.Numerics;

namespace ZephMissions.Platform.Ui.Drawing;

/// <summary>
/// A headless painter that keeps every call as a <see cref="PaintCommand"/>, so tests and the headless host can look
/// at what the UI drew. Text is measured with a fixed advance (wide characters count double).
/// </summary>
public sealed class RecordingPainter(Vector2 screenSize) : IUiPainter
{
    private readonly List<PaintCommand> commands = [];
    private int clipDepth;

    public RecordingPainter() : this(new Vector2(1280, 720))
    {
    }

    public Vector2 ScreenSize { get; set; } = screenSize;

    /// <summary>
    /// A live view of the list, not a snapshot: later calls add to it and Clear empties it.
    /// </summary>
    public IReadOnlyList<PaintCommand> Commands => commands;

    /// <summary>Clips pushed and not yet popped; 0 after a balanced paint.</summary>
    public int OpenClips => clipDepth;

    /// <summary>
    /// Evaluated lazily, so painting or clearing during the enumeration makes it throw; copy the
    /// result first if it must outlast the next paint.
    /// </summary>
    public IEnumerable<T> Of<T>() where T : PaintCommand => commands.OfType<T>();

    /// <summary>Every text drawn, in order.</summary>
    public IEnumerable<string> Texts => commands.OfType<TextCommand>().Select(t => t.Text);

    public void Clear()
    {
        commands.Clear();
        // Resetting the depth too keeps an unbalanced paint from spoiling the next count;
        // ScreenSize is kept.
        clipDepth = 0;
    }

    public void FillRect(Vector2 position, Vector2 size, ColorF color) =>
        commands.Add(new FillRectCommand(position, size, color));

    public void FillRoundedRect(Vector2 position, Vector2 size, float radius, ColorF color) =>
        commands.Add(new FillRoundedRectCommand(position, size, radius, color));

    public void StrokeRoundedRect(Vector2 position, Vector2 size, float radius, float thickness, ColorF color) =>
        commands.Add(new StrokeRoundedRectCommand(position, size, radius, thickness, color));

    public void FillGradientRect(Vector2 position, Vector2 size, ColorF top, ColorF bottom) =>
        commands.Add(new FillGradientRectCommand(position, size, top, bottom));

    public void FillCircle(Vector2 center, float radius, ColorF color) =>
        commands.Add(new FillCircleCommand(center, radius, color));

    public void StrokeCircle(Vector2 center, float radius, float thickness, ColorF color) =>
        commands.Add(new StrokeCircleCommand(center, radius, thickness, color));

    public void FillRingSector(Vector2 center, float innerRadius, float outerRadius, float startDeg, float endDeg,
        ColorF color) =>
        commands.Add(new FillRingSectorCommand(center, innerRadius, outerRadius, startDeg, endDeg, color));

    public void FillTriangle(Vector2 a, Vector2 b, Vector2 c, ColorF color) =>
        commands.Add(new FillTriangleCommand(a, b, c, color));

    /// <summary>
    /// A span cannot be stored and may point to the caller's stack memory, so the points are
    /// copied.
    /// </summary>
    public void FillPolygon(ReadOnlySpan<Vector2> points, ColorF color) =>
        commands.Add(new FillPolygonCommand(points.ToArray(), color));

    public void Line(Vector2 a, Vector2 b, float thickness, ColorF color) =>
        commands.Add(new LineCommand(a, b, thickness, color));

    /// <summary>
    /// The size is measured now and stored, giving the command its Bounds.
    /// </summary>
    public void Text(string text, Vector2 position, float size, ColorF color) =>
        commands.Add(new TextCommand(text, position, size, color, MeasureText(text, size)));

    public Vector2 MeasureText(string text, float size)
    {
        float width = 0;
        // With size 10, "AB" is 5 + 5 = 10 wide, while two wide characters take 20. Line breaks
        // count as ordinary characters, and empty text has width 0 but keeps its height.
        foreach (var ch in text) width += (IsWide(ch) ? 1f : 0.5f) * size;
        return new Vector2(width, size);
    }

    public void PushClip(Vector2 position, Vector2 size)
    {
        clipDepth++;
        commands.Add(new PushClipCommand(position, size));
    }

    public void PopClip()
    {
        // Not guarded against surplus pops: the count goes negative, which shows in OpenClips.
        clipDepth--;
        commands.Add(new PopClipCommand());
    }

    /// <summary>
    /// Tests single UTF-16 units, so a character stored as a surrogate pair counts as two wide
    /// ones.
    /// </summary>
    private static bool IsWide(char ch) => ch >= 0x2E80;
}
