using System.Runtime.InteropServices;

namespace ZephMissions.Platform.Raylib.Rendering;

/// <summary>OpenGL entry points raylib does not wrap, found in the system's GL library (0 when missing).</summary>
internal static class GlExports
{
    private static readonly string[] Libraries =
        ["libGL.so.1", "libGL.so", "opengl32.dll", "/System/Library/Frameworks/OpenGL.framework/OpenGL"];

    public static nint Find(string name)
    {
        foreach (var lib in Libraries)
        {
            if (NativeLibrary.TryLoad(lib, out var handle) && NativeLibrary.TryGetExport(handle, name, out var fn)) return fn;
        }

        return 0;
    }
}
