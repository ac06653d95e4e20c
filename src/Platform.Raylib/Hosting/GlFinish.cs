using System.Runtime.InteropServices;

namespace ZephMissions.Platform.Raylib.Hosting;

/// <summary>
/// Waits until OpenGL has drawn everything handed to it. Software GL draws late (at the buffer swap, or whenever
/// a texture switch makes it catch up), so a frame's split into scene, UI and present only tells where the time
/// goes when each part is finished before the next starts.
/// </summary>
internal static class GlFinish
{
    private static readonly Action? Finish = Load();

    public static bool Available => Finish is not null;

    public static void Now() => Finish?.Invoke();

    private static unsafe Action? Load()
    {
        foreach (var name in new[] { "libGL.so.1", "libGL.so", "opengl32.dll", "/System/Library/Frameworks/OpenGL.framework/OpenGL" })
        {
            if (!NativeLibrary.TryLoad(name, out var lib)) continue;
            if (!NativeLibrary.TryGetExport(lib, "glFinish", out var fn)) continue;
            var finish = (delegate* unmanaged<void>)fn;
            return () => finish();
        }

        return null;
    }
}
