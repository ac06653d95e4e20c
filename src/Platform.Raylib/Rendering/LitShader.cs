using System.Numerics;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace ZephMissions.Platform.Raylib.Rendering;

/// <summary>
/// The one shader of the 3D scene: a directional light with ambient and a soft highlight, emission, an unlit
/// switch, and distance fog. Fronts are clockwise (the game's convention), which GL calls back faces. One variant
/// samples a texture, the other draws colours alone.
/// </summary>
internal sealed unsafe class LitShader : IDisposable
{
    // What raylib feeds every vertex shader.
    private const string VertexInputs = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;

        """;

    // The light of the scene, for whichever stage works it out.
    private const string SceneLight = """
        uniform vec3 lightDir;
        uniform vec3 lightColor;
        uniform vec3 ambientColor;
        uniform vec3 viewPos;
        uniform float fogDensity;
        // Sky light from above, bounce light from below, and the sun.
        vec3 sunAndSky(vec3 n) { return ambientColor * (0.78 + 0.22 * n.y) + lightColor * max(dot(n, normalize(-lightDir)), 0.0); }
        vec3 highlight(vec3 n, vec3 at)
        {
            vec3 l = normalize(-lightDir);
            vec3 h = normalize(l + normalize(viewPos - at));
            return dot(n, l) > 0.0 ? lightColor * pow(max(dot(n, h), 0.0), 24.0) * 0.12 : vec3(0.0);
        }
        float fogAt(vec3 at) { float d = length(viewPos - at) * fogDensity; return clamp(1.0 - exp(-d * d), 0.0, 1.0); }

        """;

    // What every fragment shader draws with: the surface colour, its switches and the fog colour.
    private const string SurfaceInputs = """
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform vec3 fogColor;
        uniform vec3 emission;
        uniform float unlit;
        out vec4 finalColor;

        """;

    private const string VertexSource = VertexInputs + """
        uniform mat4 lightVP;
        out vec3 fragPosition;
        out vec2 fragTexCoord;
        out vec3 fragNormal;
        out vec4 fragColor;
        out vec4 fragSunPosition;
        void main()
        {
            fragPosition = vec3(matModel * vec4(vertexPosition, 1.0));
            fragTexCoord = vertexTexCoord;
            fragNormal = normalize(vec3(matNormal * vec4(vertexNormal, 0.0)));
            fragColor = vertexColor;
            // Where the sun's map sees this corner, nudged off the surface so it does not shade itself.
            fragSunPosition = lightVP * vec4(fragPosition + fragNormal * 0.05, 1.0);
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    // The sun's shadow (high quality): one filtered compare against the sun's depth map (OpenGL blends the four
    // nearest texels' answers, which softens the edges), fading out towards the map's border and on faces turned
    // away from the sun (the sun lights those not at all).
    private const string SunShadow = """
        uniform sampler2DShadow shadowMap;
        uniform float shadowStrength;
        in vec4 fragSunPosition;
        float sunShadow(vec3 n)
        {
            if (shadowStrength <= 0.0) return 0.0;
            float facing = dot(n, normalize(-lightDir));
            if (facing <= 0.0) return 0.0;
            vec3 c = fragSunPosition.xyz / fragSunPosition.w * 0.5 + 0.5;
            float reach = max(abs(c.x - 0.5), abs(c.y - 0.5)) * 2.0;
            if (reach >= 1.0 || c.z >= 1.0) return 0.0;
            float lit = texture(shadowMap, vec3(c.xy, c.z - 0.0004));
            return (1.0 - lit) * shadowStrength * smoothstep(0.0, 0.15, facing) * (1.0 - smoothstep(0.8, 1.0, reach));
        }

        """;

    private const string FragmentSource = "#version 330\n" + SceneLight + SurfaceInputs + SunShadow + """
        in vec3 fragPosition;
        in vec2 fragTexCoord;
        in vec3 fragNormal;
        in vec4 fragColor;
        void main()
        {
            vec4 base = SAMPLE * colDiffuse * fragColor;
            vec3 rgb = base.rgb;
            if (unlit < 0.5)
            {
                vec3 n = normalize(fragNormal);
                // Our fronts wind clockwise, so GL's "front facing" is the back of the surface.
                if (gl_FrontFacing) n = -n;
                // In the shadow the surface loses the sun's highlight and darkens as far as ground shadows do.
                float shade = sunShadow(n);
                rgb = (base.rgb * sunAndSky(n) + highlight(n, fragPosition) * (1.0 - min(shade * 4.0, 1.0))) * (1.0 - shade);
            }
            rgb += emission;
            finalColor = vec4(mix(rgb, fogColor, fogAt(fragPosition)), base.a);
        }
        """;

    // The low-quality variant: light (and, for small faces, fog) worked out at the corners and blended across.
    // Sunlight on a flat face is the same everywhere on it, so only the highlight and the fog of large faces
    // would show the difference; large faces keep their fog per pixel.
    private const string VertexLitSource = VertexInputs + SceneLight + """
        out vec3 fragPosition;
        out vec2 fragTexCoord;
        out vec4 fragColor;
        out vec3 fragLight;
        out vec3 fragSpecular;
        out float fragFog;
        void main()
        {
            fragPosition = vec3(matModel * vec4(vertexPosition, 1.0));
            fragTexCoord = vertexTexCoord;
            fragColor = vertexColor;
            vec3 n = normalize(vec3(matNormal * vec4(vertexNormal, 0.0)));
            fragLight = sunAndSky(n);
            fragSpecular = highlight(n, fragPosition);
            fragFog = fogAt(fragPosition);
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    private const string VertexLitFragmentSource = "#version 330\n" + SceneLight + SurfaceInputs + """
        in vec3 fragPosition;
        in vec2 fragTexCoord;
        in vec4 fragColor;
        in vec3 fragLight;
        in vec3 fragSpecular;
        in float fragFog;
        void main()
        {
            vec4 base = SAMPLE * colDiffuse * fragColor;
            vec3 rgb = unlit < 0.5 ? base.rgb * fragLight + fragSpecular : base.rgb;
            rgb += emission;
            finalColor = vec4(mix(rgb, fogColor, FOG), base.a);
        }
        """;

    private readonly int locLightDir, locLightColor, locAmbient, locViewPos, locFogColor, locFogDensity;
    private readonly int locEmission, locUnlit, locLightVP, locShadowStrength;
    /// <summary>
    /// Starting values outside the normal range make the first SetSurface call upload both
    /// uniforms.
    /// </summary>
    private Vector3 lastEmission = new(-1);
    private float lastUnlit = -1f;

    /// <param name="textured">Samples the main texture; the plain variant skips the lookup (most surfaces).</param>
    /// <param name="lighting">Per pixel (high quality) or per corner (low), with fog per corner or per pixel.</param>
    public LitShader(bool textured, Lighting lighting = Lighting.PerPixel)
    {
        string sample = textured ? "texture(texture0, fragTexCoord)" : "vec4(1.0)";
        Shader = lighting == Lighting.PerPixel
            ? LoadShaderFromMemory(VertexSource, FragmentSource.Replace("SAMPLE", sample, StringComparison.Ordinal))
            : LoadShaderFromMemory(VertexLitSource, VertexLitFragmentSource
                .Replace("SAMPLE", sample, StringComparison.Ordinal)
                .Replace("FOG", lighting == Lighting.PerVertexPixelFog ? "fogAt(fragPosition)" : "fragFog",
                    StringComparison.Ordinal));
        if (!IsShaderValid(Shader)) throw new InvalidOperationException("The 3D shader did not compile (OpenGL 3.3 needed).");
        locLightDir = GetShaderLocation(Shader, "lightDir");
        locLightColor = GetShaderLocation(Shader, "lightColor");
        locAmbient = GetShaderLocation(Shader, "ambientColor");
        locViewPos = GetShaderLocation(Shader, "viewPos");
        locFogColor = GetShaderLocation(Shader, "fogColor");
        locFogDensity = GetShaderLocation(Shader, "fogDensity");
        locEmission = GetShaderLocation(Shader, "emission");
        locUnlit = GetShaderLocation(Shader, "unlit");
        locLightVP = GetShaderLocation(Shader, "lightVP");
        locShadowStrength = GetShaderLocation(Shader, "shadowStrength");
        // Raylib binds a material's maps to their samplers on every draw: the sun's map rides in the last slot.
        int locShadowMap = GetShaderLocation(Shader, "shadowMap");
        if (locShadowMap >= 0) Shader.Locs[(int)ShaderLocationIndex.MapBrdf] = locShadowMap;
        Material = LoadMaterialDefault();
        Material.Shader = Shader;
    }

    /// <summary>Where the light and the fog are worked out.</summary>
    public enum Lighting
    {
        PerPixel,
        PerVertex,
        PerVertexPixelFog,
    }

    public Shader Shader { get; }

    /// <summary>The material every mesh is drawn with; its albedo colour and texture change per draw.</summary>
    public Raylib_cs.Material Material;

    /// <summary>
    /// Uploads without comparing, since the eye position usually differs between cameras. lightDir
    /// is the direction the light travels, and the shader negates it to point at the light.
    /// </summary>
    public void SetScene(Vector3 lightDir, Vector3 lightColor, Vector3 ambient, Vector3 viewPos, Vector3 fogColor,
        float fogDensity)
    {
        SetShaderValue(Shader, locLightDir, Vector3.Normalize(lightDir), ShaderUniformDataType.Vec3);
        SetShaderValue(Shader, locLightColor, lightColor, ShaderUniformDataType.Vec3);
        SetShaderValue(Shader, locAmbient, ambient, ShaderUniformDataType.Vec3);
        SetShaderValue(Shader, locViewPos, viewPos, ShaderUniformDataType.Vec3);
        SetShaderValue(Shader, locFogColor, fogColor, ShaderUniformDataType.Vec3);
        SetShaderValue(Shader, locFogDensity, fogDensity, ShaderUniformDataType.Float);
    }

    /// <summary>The sun's shadow for this frame's draws (per-pixel variant only); none without a map.</summary>
    public void SetSunShadow(SunShadowMap? map, float strength)
    {
        if (locLightVP < 0) return;
        Material.Maps[(int)MaterialMapIndex.Brdf].Texture = map?.DepthTexture ?? default;
        SetShaderValue(Shader, locShadowStrength, map is null ? 0f : strength, ShaderUniformDataType.Float);
        if (map is not null) SetShaderValueMatrix(Shader, locLightVP, map.ViewProjection.ToRl());
    }

    /// <summary>Sets the per-surface switches, skipping the uniform calls when nothing changed.</summary>
    public void SetSurface(Vector3 emission, bool unlit)
    {
        // The cache holds as long as these two uniforms are written nowhere else; a direct
        // SetShaderValue elsewhere would leave it stale and a needed upload would be skipped.
        if (emission != lastEmission)
        {
            SetShaderValue(Shader, locEmission, emission, ShaderUniformDataType.Vec3);
            lastEmission = emission;
        }

        // The switch travels as a float, which the shader tests against 0.5.
        float u = unlit ? 1f : 0f;
        if (u != lastUnlit)
        {
            SetShaderValue(Shader, locUnlit, u, ShaderUniformDataType.Float);
            lastUnlit = u;
        }
    }

    /// <summary>
    /// Deletes a GL program, so it has to run while the window's context still exists.
    /// </summary>
    public void Dispose()
    {
        // The default material's maps belong to raylib; only the shader is ours.
        UnloadShader(Shader);
    }
}
