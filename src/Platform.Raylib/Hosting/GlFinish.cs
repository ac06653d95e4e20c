namespace ZephMissions.Platform.Raylib.Hosting;

/// <summary>
/// Waits until OpenGL has drawn everything handed to it. Software GL draws late (at the buffer swap, or whenever
/// a texture switch makes it catch up), so a frame's split into scene, UI and present only tells where the time
/// goes when each part is finished before the next starts.
/// </summary>
internal static unsafe class GlFinish
{
    private static readonly delegate* unmanaged<void> Finish =
        (delegate* unmanaged<void>)Rendering.GlExports.Find("glFinish");

    public static void Now()
    {
        if (Finish != null) Finish();
    }
}
