using System.Numerics;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace ZephMissions.Platform.Raylib.Rendering;

/// <summary>
/// The sun's view of the ground around the player, as depths: what the sun sees first is lit, what lies behind it
/// is in its shadow. A square of <see cref="Reach"/> metres each way from a point ahead of the eye, kept on whole
/// texels as the player moves so shadow edges stand still.
/// </summary>
internal sealed class SunShadowMap : IDisposable
{
    public const int Size = 1024;

    /// <summary>Half the side of the shadowed square, in metres.</summary>
    public const float Reach = 36f;

    /// <summary>How far before and behind the square's centre, along the sun, things still cast.</summary>
    private const float Depth = 80f;

    private const string VertexSource = """
        #version 330
        in vec3 vertexPosition;
        uniform mat4 mvp;
        void main() { gl_Position = mvp * vec4(vertexPosition, 1.0); }
        """;

    private const string FragmentSource = """
        #version 330
        out vec4 finalColor;
        void main() { finalColor = vec4(1.0); }
        """;

    private readonly uint framebuffer;
    private readonly Shader depthShader;
    private Matrix4x4 savedProjection, savedModelView;

    /// <summary>The material the casters are drawn with into the map.</summary>
    public Raylib_cs.Material Material;

    private SunShadowMap(uint framebuffer, uint depthTexture)
    {
        this.framebuffer = framebuffer;
        DepthTexture = new Texture2D { Id = depthTexture, Width = Size, Height = Size, Mipmaps = 1 };
        depthShader = LoadShaderFromMemory(VertexSource, FragmentSource);
        Material = LoadMaterialDefault();
        Material.Shader = depthShader;
    }

    /// <summary>The map; null when this OpenGL cannot draw into a depth texture (the ground shadows stay then).</summary>
    public static SunShadowMap? TryCreate()
    {
        uint fb = Rlgl.LoadFramebuffer();
        if (fb == 0) return null;
        uint depth = Rlgl.LoadTextureDepth(Size, Size, false);
        Rlgl.FramebufferAttach(fb, depth, FramebufferAttachType.Depth, FramebufferAttachTextureType.Texture2D, 0);
        if (depth != 0 && Rlgl.FramebufferComplete(fb) && DepthCompare.TurnOn(depth)) return new SunShadowMap(fb, depth);
        // Takes the attached depth texture with it.
        Rlgl.UnloadFramebuffer(fb);
        return null;
    }

    public Texture2D DepthTexture { get; }

    /// <summary>World to the map's clip space (row vectors) for the current frame.</summary>
    public Matrix4x4 ViewProjection { get; private set; }

    /// <summary>Aims the map along <paramref name="sun"/> at <paramref name="centre"/>.</summary>
    public void Aim(Vector3 sun, Vector3 centre)
    {
        var up = MathF.Abs(sun.Y) > 0.99f ? Vector3.UnitZ : Vector3.UnitY;
        var view = Matrix4x4.CreateLookAt(Vector3.Zero, sun, up);
        var c = Vector3.Transform(centre, view);
        float texel = 2f * Reach / Size;
        float x = MathF.Round(c.X / texel) * texel, y = MathF.Round(c.Y / texel) * texel;
        ViewProjection = view * Ortho(x - Reach, x + Reach, y - Reach, y + Reach, -c.Z - Depth, -c.Z + Depth);
    }

    /// <summary>Starts drawing casters into the map (after <see cref="Aim"/>).</summary>
    public void Begin()
    {
        Rlgl.DrawRenderBatchActive();
        // The screen's 2D drawing goes on with its own matrices afterwards.
        (savedProjection, savedModelView) = (Rlgl.GetMatrixProjection(), Rlgl.GetMatrixModelview());
        Rlgl.EnableFramebuffer(framebuffer);
        Rlgl.Viewport(0, 0, Size, Size);
        Rlgl.EnableDepthMask();
        Rlgl.ClearScreenBuffers();
        Rlgl.SetMatrixProjection(Matrix4x4.Transpose(ViewProjection));
        Rlgl.SetMatrixModelView(Matrix4x4.Identity);
        Rlgl.DisableColorBlend();
        Rlgl.DisableBackfaceCulling();
        // Outside the 3D view's own begin and end, depth is neither tested nor written unless asked.
        Rlgl.EnableDepthTest();
    }

    public void End(int screenWidth, int screenHeight)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthTest();
        Rlgl.DisableFramebuffer();
        Rlgl.Viewport(0, 0, screenWidth, screenHeight);
        Rlgl.SetMatrixProjection(savedProjection);
        Rlgl.SetMatrixModelView(savedModelView);
        Rlgl.EnableBackfaceCulling();
        Rlgl.EnableColorBlend();
    }

    /// <summary>
    /// Makes the depth texture answer "lit or not" when read, blending the four nearest texels' answers: the
    /// texture settings raylib does not wrap.
    /// </summary>
    private static unsafe class DepthCompare
    {
        private const int Texture2D = 0x0DE1, CompareMode = 0x884C, CompareRefToTexture = 0x884E, CompareFunc = 0x884D,
            LessOrEqual = 0x0203, MinFilter = 0x2801, MagFilter = 0x2800, Linear = 0x2601;
        private static readonly delegate* unmanaged<int, uint, void> BindTexture =
            (delegate* unmanaged<int, uint, void>)GlExports.Find("glBindTexture");
        private static readonly delegate* unmanaged<int, int, int, void> TexParameter =
            (delegate* unmanaged<int, int, int, void>)GlExports.Find("glTexParameteri");

        public static bool TurnOn(uint texture)
        {
            if (BindTexture == null || TexParameter == null) return false;
            BindTexture(Texture2D, texture);
            TexParameter(Texture2D, CompareMode, CompareRefToTexture);
            TexParameter(Texture2D, CompareFunc, LessOrEqual);
            TexParameter(Texture2D, MinFilter, Linear);
            TexParameter(Texture2D, MagFilter, Linear);
            BindTexture(Texture2D, 0);
            return true;
        }
    }

    /// <summary>GL's orthographic projection for row vectors: the view box to -1..1 on every axis.</summary>
    private static Matrix4x4 Ortho(float l, float r, float b, float t, float n, float f) => new(
        2f / (r - l), 0f, 0f, 0f,
        0f, 2f / (t - b), 0f, 0f,
        0f, 0f, -2f / (f - n), 0f,
        -(r + l) / (r - l), -(t + b) / (t - b), -(f + n) / (f - n), 1f);

    public void Dispose()
    {
        UnloadShader(depthShader);
        // Takes the attached depth texture with it.
        Rlgl.UnloadFramebuffer(framebuffer);
    }
}
