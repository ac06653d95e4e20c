/*
 * Keeps one Raylib texture per platform texture, keyed by object identity. Get returns it as is
 * while the version matches, overwrites its pixels when only the contents changed, and otherwise
 * loads a new one. EndFrame frees textures marked as released; unlike the mesh cache it has no
 * idle limit, so an unused texture stays until it is released or the cache is disposed.
 */
using Raylib_cs;
using static Raylib_cs.Raylib;
using OurTexture = ZephMissions.Platform.Rendering.Texture;

namespace ZephMissions.Platform.Raylib.Rendering;

/// <summary>GPU copies of our textures, uploaded on first use and updated when their pixels change.</summary>
internal sealed class GpuTextureCache : IDisposable
{
    private readonly Dictionary<OurTexture, (Texture2D Gpu, int Version)> entries = new(ReferenceEqualityComparer.Instance);

    public unsafe Texture2D Get(OurTexture t)
    {
        if (entries.TryGetValue(t, out var e))
        {
            if (e.Version == t.Version) return e.Gpu;
            // UpdateTexture overwrites the existing storage, so the size must match. The GPU id,
            // filter and wrap mode stay as they were; a change from 64×64 to 128×64 takes the
            // reload path instead.
            if (e.Gpu.Width == t.Width && e.Gpu.Height == t.Height)
            {
                fixed (byte* p = t.Pixels) UpdateTexture(e.Gpu, p);
                entries[t] = (e.Gpu, t.Version);
                return e.Gpu;
            }

            UnloadTexture(e.Gpu);
        }

        Texture2D gpu;
        // Pinned because Raylib reads the managed array through a raw pointer; the pixels must be
        // four bytes each, in R, G, B, A order.
        fixed (byte* p = t.Pixels)
        {
            var img = new Image
            {
                Data = p, Width = t.Width, Height = t.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8,
            };
            gpu = LoadTextureFromImage(img);
        }

        SetTextureFilter(gpu, t.Filter == ZephMissions.Platform.Rendering.TextureFilter.Point
            ? Raylib_cs.TextureFilter.Point : Raylib_cs.TextureFilter.Bilinear);
        SetTextureWrap(gpu, t.Repeat ? TextureWrap.Repeat : TextureWrap.Clamp);
        entries[t] = (gpu, t.Version);
        return gpu;
    }

    public void EndFrame()
    {
        // The list is created only when something was released, so an ordinary frame allocates
        // none.
        List<OurTexture>? gone = null;
        foreach (var t in entries.Keys)
        {
            if (t.IsReleased) (gone ??= []).Add(t);
        }

        if (gone is null) return;
        foreach (var t in gone)
        {
            UnloadTexture(entries[t].Gpu);
            entries.Remove(t);
        }
    }

    public void Dispose()
    {
        foreach (var e in entries.Values) UnloadTexture(e.Gpu);
        entries.Clear();
    }
}
