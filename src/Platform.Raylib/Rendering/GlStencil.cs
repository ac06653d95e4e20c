namespace ZephMissions.Platform.Raylib.Rendering;

/// <summary>
/// The stencil calls raylib does not wrap, so overlapping shadows darken the ground once: each pixel takes the
/// first shadow drawn over it. Without a stencil buffer (or the calls) shadows simply overlap.
/// </summary>
internal static unsafe class GlStencil
{
    private const int StencilTest = 0x0B90, StencilBufferBit = 0x0400, Equal = 0x0202, Keep = 0x1E00, Incr = 0x1E02;
    private static readonly delegate* unmanaged<int, void> Enable = (delegate* unmanaged<int, void>)Export("glEnable");
    private static readonly delegate* unmanaged<int, void> Disable = (delegate* unmanaged<int, void>)Export("glDisable");
    private static readonly delegate* unmanaged<int, void> Clear = (delegate* unmanaged<int, void>)Export("glClear");
    private static readonly delegate* unmanaged<int, int, uint, void> Func =
        (delegate* unmanaged<int, int, uint, void>)Export("glStencilFunc");
    private static readonly delegate* unmanaged<int, int, int, void> Op =
        (delegate* unmanaged<int, int, int, void>)Export("glStencilOp");

    private static bool Available => Enable != null && Disable != null && Clear != null && Func != null && Op != null;

    /// <summary>From here on, each pixel is drawn over at most once (until <see cref="End"/>).</summary>
    public static void BeginOncePerPixel()
    {
        if (!Available) return;
        Clear(StencilBufferBit);
        Enable(StencilTest);
        Func(Equal, 0, 0xFF);
        Op(Keep, Keep, Incr);
    }

    public static void End()
    {
        if (Available) Disable(StencilTest);
    }

    private static nint Export(string name) => GlExports.Find(name);
}
