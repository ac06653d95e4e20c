using System.Numerics;
using ZephMissions.Platform.Rendering;
using ZephMissions.Platform.Scene;

namespace ZephMissions.Game.Content.Models;

/// <summary>
/// One body model of a soldier, skinned to its rig: every piece (helmet, sleeve, boot …) is bound to a joint, and
/// after the pose is applied each late frame the pieces are laid into one mesh in the model's space, so the whole
/// body is one draw. Switched off, the model is neither drawn nor rebuilt.
/// </summary>
public sealed class SoldierSkin : Component
{
    private readonly List<(Transform Joint, Mesh Piece, int First)> pieces = [];
    private Mesh? mesh;

    /// <summary>The object the joints and this model hang from; the mesh is laid out in its space.</summary>
    public Transform? Space { get; set; }

    public MeshRenderer? Renderer { get; private set; }

    /// <summary>Binds a piece, given in the joint's own space, to the joint.</summary>
    public void Bind(Transform joint, Mesh piece) => pieces.Add((joint, piece, -1));

    /// <summary>Builds the combined mesh and its renderer with <paramref name="material"/>.</summary>
    public void Finish(Material material, string name)
    {
        var builder = new MeshBuilder();
        for (int i = 0; i < pieces.Count; i++)
        {
            var (joint, piece, _) = pieces[i];
            pieces[i] = (joint, piece, builder.VertexCount);
            builder.AddMesh(piece, Matrix4x4.Identity);
        }

        mesh = builder.Build(name);
        Renderer = MeshRenderer.Attach(SceneObject, mesh, material);
        Lay();
    }

    /// <summary>Headless nothing draws the body, and laying it is most of a soldier's frame: it is left out.</summary>
    protected override void LateUpdate()
    {
        if (RenderRegistry.Of(World).IsDrawn) Lay();
    }

    private void Lay()
    {
        if (mesh is null) return;
        var positions = mesh.Positions;
        var normals = mesh.Normals;
        foreach (var (joint, piece, first) in pieces)
        {
            var m = JointToSpace(joint);
            var src = piece.Positions;
            var srcNormals = piece.Normals;
            for (int v = 0; v < src.Length; v++)
            {
                positions[first + v] = Vector3.Transform(src[v], m);
                normals[first + v] = Vector3.Normalize(Vector3.TransformNormal(srcNormals[v], m));
            }
        }

        mesh.MarkChanged();
    }

    private Matrix4x4 JointToSpace(Transform joint)
    {
        var m = joint.LocalMatrix;
        for (var p = joint.Parent; p is not null && p != Space; p = p.Parent) m *= p.LocalMatrix;
        return m;
    }
}
