using System.Numerics;
using System.Runtime.CompilerServices;
using ZephMissions.Platform.Rendering;
using OurMesh = ZephMissions.Platform.Rendering.Mesh;

namespace ZephMissions.Platform.Raylib.Rendering;

public sealed partial class SceneRenderer
{
    /// <summary>Faces longer than this (in metres, on screen after scaling) keep their fog per pixel at low quality.</summary>
    public const float LargeFaceMetres = 8f;

    private readonly LitShader lowPlain = new(textured: false, LitShader.Lighting.PerVertex);
    private readonly LitShader lowTextured = new(textured: true, LitShader.Lighting.PerVertex);
    private readonly LitShader lowPlainLarge = new(textured: false, LitShader.Lighting.PerVertexPixelFog);
    private readonly LitShader lowTexturedLarge = new(textured: true, LitShader.Lighting.PerVertexPixelFog);
    private readonly ConditionalWeakTable<OurMesh, StrongBox<(int Version, float Edge)>> longestEdges = new();

    /// <summary>The quality the current frame is drawn at.</summary>
    public GraphicsQuality Quality { get; private set; } = GraphicsQuality.High;

    private IEnumerable<LitShader> AllShaders =>
        [plain, textured, lowPlain, lowTextured, lowPlainLarge, lowTexturedLarge];

    /// <summary>The shader of one draw: per pixel at high quality; per corner at low, fog per pixel on large faces.</summary>
    private LitShader ShaderFor(bool hasTexture, bool largeFaces) => Quality switch
    {
        GraphicsQuality.High => hasTexture ? textured : plain,
        _ when largeFaces => hasTexture ? lowTexturedLarge : lowPlainLarge,
        _ => hasTexture ? lowTextured : lowPlain,
    };

    /// <summary>Whether a mesh drawn with <paramref name="model"/> has a face longer than <see cref="LargeFaceMetres"/>.</summary>
    private bool HasLargeFaces(OurMesh mesh, in Matrix4x4 model)
    {
        if (Quality == GraphicsQuality.High) return false;
        float scale = MathF.Max(new Vector3(model.M11, model.M12, model.M13).Length(),
            MathF.Max(new Vector3(model.M21, model.M22, model.M23).Length(), new Vector3(model.M31, model.M32, model.M33).Length()));
        return LongestEdge(mesh) * scale > LargeFaceMetres;
    }

    private float LongestEdge(OurMesh mesh)
    {
        var box = longestEdges.GetOrCreateValue(mesh);
        if (box.Value.Version == mesh.Version + 1) return box.Value.Edge;
        float longest = 0f;
        var p = mesh.Positions;
        var ix = mesh.Indices;
        for (int i = 0; i + 2 < ix.Length; i += 3)
        {
            Vector3 a = p[ix[i]], b = p[ix[i + 1]], c = p[ix[i + 2]];
            longest = MathF.Max(longest, MathF.Max(Vector3.DistanceSquared(a, b),
                MathF.Max(Vector3.DistanceSquared(b, c), Vector3.DistanceSquared(c, a))));
        }

        box.Value = (mesh.Version + 1, MathF.Sqrt(longest));
        return box.Value.Edge;
    }

    private void DisposeQualityShaders()
    {
        lowPlain.Dispose();
        lowTextured.Dispose();
        lowPlainLarge.Dispose();
        lowTexturedLarge.Dispose();
    }
}
