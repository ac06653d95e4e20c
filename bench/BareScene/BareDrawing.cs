/*
 * Replays one recorded frame through Raylib, so that drawing can be timed apart from the program
 * that recorded it. The constructor turns each recorded draw into a GPU mesh, builds one shader
 * and sets the uniforms that stay fixed, since camera, light and fog do not change. Draw then
 * paints the sky gradient, the meshes in recorded order and the flat screen items on top. The mesh
 * list runs parallel to the recorded draws, so index i must mean the same draw in both.
 * Construction, drawing and disposal all need the window's graphics context open.
 */
using System.Numerics;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace ZephMissions.BareScene;

/// <summary>The recorded frame as plain Raylib meshes, one lit shader and the screen items.</summary>
internal sealed unsafe class BareDrawing : IDisposable
{
    /// <summary>
    /// The attribute, mvp, matModel and matNormal names are ones Raylib looks up itself, so
    /// renaming one leaves it unbound.
    /// </summary>
    private const string Vertex = """
        #version 330
        in vec3 vertexPosition; in vec2 vertexTexCoord; in vec3 vertexNormal; in vec4 vertexColor;
        uniform mat4 mvp; uniform mat4 matModel; uniform mat4 matNormal;
        out vec3 fragPosition; out vec2 fragTexCoord; out vec3 fragNormal; out vec4 fragColor;
        void main()
        {
            fragPosition = vec3(matModel * vec4(vertexPosition, 1.0));
            fragTexCoord = vertexTexCoord;
            fragNormal = normalize(vec3(matNormal * vec4(vertexNormal, 0.0)));
            fragColor = vertexColor;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    /// <summary>
    /// Ambient light depends on the normal's height: factor 1.0 facing up, 0.78 sideways, 0.56
    /// facing down. The normal is flipped on GL front faces because Draw culls those and shows the
    /// other side. Fog also covers unlit draws: at distance times density 1 it mixes in 1 -
    /// exp(-1), about 63 %.
    /// </summary>
    private const string Fragment = """
        #version 330
        in vec3 fragPosition; in vec2 fragTexCoord; in vec3 fragNormal; in vec4 fragColor;
        uniform sampler2D texture0; uniform vec4 colDiffuse;
        uniform vec3 lightDir; uniform vec3 lightColor; uniform vec3 ambientColor; uniform vec3 viewPos;
        uniform vec3 fogColor; uniform float fogDensity; uniform float unlit;
        out vec4 finalColor;
        void main()
        {
            vec4 base = texture(texture0, fragTexCoord) * colDiffuse * fragColor;
            vec3 rgb = base.rgb;
            if (unlit < 0.5)
            {
                vec3 n = normalize(fragNormal);
                if (gl_FrontFacing) n = -n;
                vec3 l = normalize(-lightDir);
                vec3 h = normalize(l + normalize(viewPos - fragPosition));
                rgb = base.rgb * (ambientColor * (0.78 + 0.22 * n.y) + lightColor * max(dot(n, l), 0.0))
                    + (dot(n, l) > 0.0 ? lightColor * pow(max(dot(n, h), 0.0), 24.0) * 0.12 : vec3(0.0));
            }
            float d = length(viewPos - fragPosition) * fogDensity;
            finalColor = vec4(mix(rgb, fogColor, clamp(1.0 - exp(-d * d), 0.0, 1.0)), base.a);
        }
        """;

    private readonly RecordedFrame frame;
    private readonly List<Mesh> meshes = [];
    private readonly Shader shader;
    private Material material;
    private readonly int locUnlit;
    private readonly Texture2D picture;
    private readonly Font font;
    private readonly bool ownFont;

    public BareDrawing(RecordedFrame frame)
    {
        this.frame = frame;
        foreach (var d in frame.Draws) meshes.Add(Upload(d));
        shader = LoadShaderFromMemory(Vertex, Fragment);
        material = LoadMaterialDefault();
        material.Shader = shader;
        // Kept because this uniform changes with each draw, unlike those set once below.
        locUnlit = GetShaderLocation(shader, "unlit");
        Set("lightDir", Vector3.Normalize(frame.LightDirection));
        Set("lightColor", frame.LightColor);
        Set("ambientColor", frame.Ambient);
        Set("viewPos", frame.Eye);
        Set("fogColor", frame.FogColor);
        SetShaderValue(shader, GetShaderLocation(shader, "fogDensity"), frame.FogDensity, ShaderUniformDataType.Float);
        // The recording holds only a textured flag, no image, so this checkerboard stands in for
        // every texture.
        var img = GenImageChecked(64, 64, 8, 8, Color.White, Color.LightGray);
        picture = LoadTextureFromImage(img);
        UnloadImage(img);
        const string face = "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf";
        // The fallback font belongs to Raylib, so Dispose may unload only a font loaded here.
        ownFont = File.Exists(face);
        font = ownFont ? LoadFontEx(face, 48, null, 0) : GetFontDefault();
        SetTextureFilter(font.Texture, TextureFilter.Bilinear);
    }

    public int DrawCalls => frame.Draws.Count;

    public int Triangles => frame.Draws.Sum(d => d.Indices.Length / 3);

    public void Draw()
    {
        ClearBackground(Color.Black);
        DrawRectangleGradientV(0, 0, GetScreenWidth(), GetScreenHeight(), new Color(96, 150, 215, 255),
            new Color(200, 215, 225, 255));
        // This camera only switches Raylib into 3D mode; the recorded matrices replace its own
        // just below. They are transposed from the row-vector layout of System.Numerics to the
        // column-vector one Raylib reads.
        BeginMode3D(new Camera3D(Vector3.Zero, Vector3.UnitZ, Vector3.UnitY, 60f, CameraProjection.Perspective));
        Rlgl.SetMatrixProjection(Matrix4x4.Transpose(frame.Projection));
        Rlgl.SetMatrixModelView(Matrix4x4.Transpose(frame.View));
        // 0 culls front faces, 1 back faces.
        Rlgl.SetCullFace(0);
        Rlgl.DrawRenderBatchActive();
        // Matches no named pass, so the first draw enters its state too.
        var state = (RecordedFrame.Pass)255;
        for (int i = 0; i < meshes.Count; i++)
        {
            var d = frame.Draws[i];
            if (d.Pass != state) Enter(state = d.Pass);
            // Points into the map array the material refers to, so DrawMesh sees these changes
            // though it takes the material by value.
            var map = &material.Maps[(int)MaterialMapIndex.Albedo];
            map->Color = new Color(B(d.Color.X), B(d.Color.Y), B(d.Color.Z), B(d.Color.W));
            // Raylib's default texture is one white pixel, which leaves the draw's colour
            // unchanged in the shader's product.
            map->Texture = d.Textured ? picture : new Texture2D { Id = Rlgl.GetTextureIdDefault(), Width = 1, Height = 1, Mipmaps = 1 };
            SetShaderValue(shader, locUnlit, d.Unlit ? 1f : 0f, ShaderUniformDataType.Float);
            DrawMesh(meshes[i], material, Matrix4x4.Transpose(d.Model));
        }

        // Flushes the last pass, then restores what the rest of the frame and the next one rely
        // on: depth writes must be on for the next clear to reset depth, and back-face culling for
        // the 2D shapes to show.
        Enter(RecordedFrame.Pass.Blended);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthMask();
        Rlgl.EnableColorBlend();
        Rlgl.EnableBackfaceCulling();
        Rlgl.SetCullFace(1);
        EndMode3D();
        foreach (var (at, size, c, pic) in frame.Rects)
        {
            var tint = new Color(B(c.X), B(c.Y), B(c.Z), B(c.W));
            if (pic) DrawTexturePro(picture, new Rectangle(0, 0, 64, 64), new Rectangle(at, size), Vector2.Zero, 0f, tint);
            else DrawRectangleV(at, size, tint);
        }

        // Texts come after the rectangles to lie on top of them, at whole pixels so that glyphs
        // stay sharp.
        foreach (var (text, at, size, c) in frame.Texts)
            DrawTextEx(font, text, new Vector2(MathF.Round(at.X), MathF.Round(at.Y)), size, 0f, new Color(B(c.X), B(c.Y), B(c.Z), B(c.W)));
    }

    /// <summary>The state the game drew each pass in: solids unblended, shadows blended without depth writes or culling.</summary>
    private static void Enter(RecordedFrame.Pass pass)
    {
        // Batched geometry must go out first, or it would be drawn with the state set below.
        Rlgl.DrawRenderBatchActive();
        switch (pass)
        {
            // Sets blending alone and takes depth writes and culling as it finds them, on at the
            // start of a frame.
            case RecordedFrame.Pass.Solid:
                Rlgl.DisableColorBlend();
                break;
            case RecordedFrame.Pass.Shadow:
                Rlgl.EnableColorBlend();
                Rlgl.DisableDepthMask();
                Rlgl.DisableBackfaceCulling();
                break;
            default:
                Rlgl.EnableColorBlend();
                Rlgl.EnableBackfaceCulling();
                Rlgl.DisableDepthMask();
                break;
        }
    }

    /// <summary>
    /// A name the shader lacks gives location -1, which is ignored without an error.
    /// </summary>
    private void Set(string name, Vector3 v) => SetShaderValue(shader, GetShaderLocation(shader, name), v, ShaderUniformDataType.Vec3);

    /// <summary>
    /// Rounds to the nearest byte and clamps: 0.5 gives 128, 1.2 gives 255, -0.1 gives 0.
    /// </summary>
    private static byte B(float v) => (byte)Math.Clamp((int)(v * 255f + 0.5f), 0, 255);

    /// <summary>
    /// Normals, texture coordinates and colours may be shorter or longer than the vertex count asks
    /// for; the copy is cut to fit. Positions and indices are copied whole, so their lengths must
    /// be multiples of three.
    /// </summary>
    private static Mesh Upload(RecordedFrame.Draw d)
    {
        int n = d.Positions.Length / 3;
        var m = new Mesh(n, d.Indices.Length / 3);
        m.AllocVertices();
        m.AllocNormals();
        m.AllocTexCoords();
        m.AllocColors();
        m.AllocIndices();
        d.Positions.AsSpan().CopyTo(m.VerticesAs<float>());
        d.Normals.AsSpan(0, Math.Min(d.Normals.Length, n * 3)).CopyTo(m.NormalsAs<float>());
        d.Uvs.AsSpan(0, Math.Min(d.Uvs.Length, n * 2)).CopyTo(m.TexCoordsAs<float>());
        d.Colors.AsSpan(0, Math.Min(d.Colors.Length, n * 4)).CopyTo(m.ColorsAs<byte>());
        d.Indices.AsSpan().CopyTo(m.IndicesAs<ushort>());
        // Writes the GPU buffer ids into m, so the struct must be returned, and thereby copied,
        // only afterwards.
        UploadMesh(ref m, false);
        return m;
    }

    /// <summary>
    /// Must run before the window closes, while the graphics context still exists.
    /// </summary>
    public void Dispose()
    {
        foreach (var m in meshes) UnloadMesh(m);
        UnloadShader(shader);
        UnloadTexture(picture);
        if (ownFont) UnloadFont(font);
    }
}
