namespace ZephMissions.Platform.Ui;

/// <summary>
/// A counter bumped by every change that can move a UI rectangle (anchors, sizes, pivots, a canvas resize), so
/// computed rectangles are cached until something changes. Transform moves are caught by the transform's version.
/// </summary>
internal static class UiLayout
{
    private static int generation;

    public static int Generation => Volatile.Read(ref generation);

    public static void Changed() => Interlocked.Increment(ref generation);
}
