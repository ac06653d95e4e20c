using System.Numerics;
using Raylib_cs;
using ZephMissions.Platform.Raylib.Bench;
using ZephMissions.Platform.Rendering;
using ZephMissions.Platform.Scene;
using static Raylib_cs.Raylib;
using OurCamera = ZephMissions.Platform.Rendering.Camera;

namespace ZephMissions.Platform.Raylib.Rendering;

/// <summary>
/// Draws a world's 3D view through Raylib, camera by camera: sky, solid geometry (static batches, then the rest
/// near to far), see-through geometry far to near, particles, trails and lines; then the blood overlay.
/// Needs an open window.
/// </summary>
public sealed partial class SceneRenderer : IDisposable
{
    private readonly LitShader plain = new(textured: false);
    private readonly LitShader textured = new(textured: true);
    private readonly GpuMeshCache meshes = new();
    private readonly GpuTextureCache textures = new();
    private readonly BloodOverlayPainter blood = new();
    private readonly List<OurCamera> cameraOrder = [];
    private readonly Texture2D whiteTexture;
    private readonly Texture2D dotTexture;

    public SceneRenderer()
    {
        whiteTexture = new Texture2D
        {
            Id = Rlgl.GetTextureIdDefault(), Width = 1, Height = 1, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8,
        };
        var dot = GenImageGradientRadial(64, 64, 0.15f, Color.White, new Color(255, 255, 255, 0));
        dotTexture = LoadTextureFromImage(dot);
        UnloadImage(dot);
        SetTextureFilter(dotTexture, Raylib_cs.TextureFilter.Bilinear);
    }

    /// <summary>Draw static batches as merged meshes (true) or every static prop on its own (for comparison).</summary>
    public bool MergeStatic { get; set; } = true;

    /// <summary>Mesh draw calls of the last frame.</summary>
    public int DrawCalls { get; private set; }

    /// <summary>Triangles the mesh draw calls of the last frame submitted.</summary>
    public int Triangles { get; private set; }

    /// <summary>When set, the frames drawn are written down into it (for the bare drawing bench).</summary>
    public FrameRecording? Recording { get; set; }

    private FrameRecording.Pass pass;

    /// <summary>Particles drawn in the last frame.</summary>
    public int ParticlesDrawn { get; private set; }

    /// <summary>Draws every enabled camera of the world, then the blood overlay. Call between BeginDrawing/EndDrawing.</summary>
    public void Draw(World world)
    {
        var reg = RenderRegistry.Of(world);
        Quality = GraphicsQualitySetting.Current;
        sunShadowDrawn = false;
        DrawCalls = 0;
        Triangles = 0;
        shadowsDrawn = false;
        ParticlesDrawn = 0;
        if (MergeStatic) reg.StaticBatches.Refresh();
        cameraOrder.Clear();
        cameraOrder.AddRange(reg.Cameras);
        cameraOrder.Sort(static (a, b) => a.Depth.CompareTo(b.Depth));
        // Cameras under the last full-window one would be painted over: skip them.
        int first = cameraOrder.FindLastIndex(c => c.IsFullScreenOpaque);
        // A full-window camera paints every pixel itself; otherwise start from black.
        if (first < 0) ClearBackground(Color.Black);
        first = Math.Max(0, first);
        if (first < cameraOrder.Count) DrawSunShadow(reg, cameraOrder[first]);
        for (int i = first; i < cameraOrder.Count; i++) DrawCamera(cameraOrder[i], reg, clearDepth: true);
        foreach (var o in reg.Overlays) blood.Paint(o, GetScreenWidth(), GetScreenHeight());
        meshes.EndFrame();
        textures.EndFrame();
    }

    private void DrawCamera(OurCamera cam, RenderRegistry reg, bool clearDepth)
    {
        var rect = cam.PixelRect;
        bool partial = rect.X > 0.5f || rect.Y > 0.5f || rect.Z < GetScreenWidth() - 0.5f || rect.W < GetScreenHeight() - 0.5f;
        if (partial) BeginScissorMode((int)rect.X, (int)rect.Y, (int)rect.Z, (int)rect.W);
        if (clearDepth) ClearDepthOnly();
        switch (cam.ClearFlags)
        {
            case CameraClear.Sky:
                // The sky is opaque: no blending needed.
                Rlgl.DrawRenderBatchActive();
                Rlgl.DisableColorBlend();
                SkyPainter.Paint(cam, reg.Settings, rect);
                Rlgl.DrawRenderBatchActive();
                Rlgl.EnableColorBlend();
                break;
            case CameraClear.SolidColor:
                DrawRectangle((int)rect.X, (int)rect.Y, (int)MathF.Ceiling(rect.Z), (int)MathF.Ceiling(rect.W),
                    cam.BackgroundColor.ToRl());
                break;
        }

        var view = cam.WorldToCameraMatrix;
        var proj = cam.ProjectionMatrix;
        BeginMode3D(new Camera3D(Vector3.Zero, Vector3.UnitZ, Vector3.UnitY, 60f, CameraProjection.Perspective));
        if (partial)
        {
            int rh = GetRenderHeight();
            Rlgl.Viewport((int)rect.X, rh - (int)(rect.Y + rect.W), (int)rect.Z, (int)rect.W);
        }

        Rlgl.SetMatrixProjection(proj.ToRl());
        Rlgl.SetMatrixModelView(view.ToRl());
        // Our fronts wind clockwise: cull what GL calls front faces.
        Rlgl.SetCullFace(0);
        SetSceneUniforms(cam, reg);
        var frustum = Frustum.FromViewProjection(view * proj);
        var eye = cam.Transform.Position;
        // Solid surfaces need no blending, and skipping it saves a framebuffer read per pixel.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableColorBlend();
        pass = FrameRecording.Pass.Solid;
        DrawSolids(reg, frustum, eye);
        Rlgl.EnableColorBlend();
        pass = FrameRecording.Pass.Shadow;
        DrawShadows(reg, frustum, eye);
        pass = FrameRecording.Pass.Blended;
        DrawBlended(eye);
        DrawEffects(cam, reg, frustum);
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetCullFace(1);
        EndMode3D();
        if (partial)
        {
            Rlgl.Viewport(0, 0, GetRenderWidth(), GetRenderHeight());
            EndScissorMode();
        }
    }

    /// <summary>Clears the depth buffer (inside the scissor) and keeps the colours lower cameras drew.</summary>
    private static void ClearDepthOnly()
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.ColorMask(false, false, false, false);
        Rlgl.ClearScreenBuffers();
        Rlgl.ColorMask(true, true, true, true);
    }

    private void SetSceneUniforms(OurCamera cam, RenderRegistry reg)
    {
        var s = reg.Settings;
        var sun = reg.Sun;
        var dir = sun?.Direction ?? s.DefaultLightDirection;
        var color = sun is null ? s.DefaultLightColor.Rgb() : sun.Color.Rgb() * sun.Intensity;
        foreach (var sh in AllShaders)
        {
            sh.SetScene(dir, color, s.AmbientColor.Rgb(), cam.Transform.Position, s.FogColor.Rgb(), s.FogDensity);
            sh.SetSunShadow(sunShadowDrawn ? sunMap : null, s.ShadowStrength);
        }
        if (Recording is { } r)
        {
            (r.View, r.Projection, r.Eye) = (cam.WorldToCameraMatrix, cam.ProjectionMatrix, cam.Transform.Position);
            (r.LightDirection, r.LightColor, r.Ambient) = (dir, color, s.AmbientColor.Rgb());
            (r.FogColor, r.FogDensity) = (s.FogColor.Rgb(), s.FogDensity);
        }
    }

    public void Dispose()
    {
        meshes.Dispose();
        streams.Dispose();
        sunStreams.Dispose();
        sunMap?.Dispose();
        textures.Dispose();
        blood.Dispose();
        UnloadTexture(dotTexture);
        plain.Dispose();
        textured.Dispose();
        DisposeQualityShaders();
    }
}
