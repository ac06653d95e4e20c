/*
 * Queries spheres against placed boxes and spheres and checks which colliders come back and in
 * what order. No test steps the world, so queries must see shapes as soon as they are created and
 * notice at once when an object is switched off. Results are compared by object name, and list
 * comparisons also fix the order and rule out duplicates.
 */
using System.Numerics;
using ZephMissions.Platform.Physics;
using ZephMissions.Platform.Scene;

namespace ZephMissions.Platform.Tests.Physics;

public sealed class OverlapTests
{
    [Fact]
    public void OverlapSphere_lists_every_touching_collider_once_in_creation_order()
    {
        using var f = new PhysicsFixture();
        var soldier = f.World.CreateObject("Soldier");
        // Head and Spine share this one body, yet each must be listed as a collider of its own.
        soldier.AddComponent<Rigidbody>().IsKinematic = true;
        // Parts created in this order; the physics tree holds them in another.
        f.Sphere("Head", new Vector3(0, 1.7f, 0), 0.15f, parent: soldier.Transform);
        // Created between the two body parts, so results grouped by body would come out in the
        // wrong order.
        f.Box("Crate", new Vector3(-3, 0.5f, 0), Vector3.One);
        f.Box("Spine", new Vector3(0, 1.2f, 0), new Vector3(0.4f, 0.6f, 0.3f), parent: soldier.Transform);
        f.Box("Cover", new Vector3(2, 1, 0), new Vector3(1, 2, 1), trigger: true);
        f.Box("FarWall", new Vector3(20, 1, 0), Vector3.One);
        // Turned 45°, its bounds reach 2.5 m from the centre but its nearest face stays 3.5 m away.
        float d = 4.5f / MathF.Sqrt(2f);
        // d is about 3.18, which puts the centre 4.5 m away; less half the 2 m side, the face is
        // at 3.5 m. A query that looked at bounds alone would list it by mistake.
        f.Box("Diagonal", new Vector3(d, 1, d), new Vector3(2, 2, 2), Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 4));

        var found = f.Physics.OverlapSphere(new Vector3(0, 1, 0), 3f);
        Assert.Equal(["Head", "Crate", "Spine", "Cover"], found.Select(c => c.SceneObject.Name));
        var again = new List<Collider>();
        // This form fills the caller's list. Ignoring triggers must drop Cover and leave the
        // others in order.
        f.Physics.OverlapSphere(new Vector3(0, 1, 0), 3f, again, triggers: QueryTriggerInteraction.Ignore);
        Assert.Equal(["Head", "Crate", "Spine"], again.Select(c => c.SceneObject.Name));
    }

    [Fact]
    public void OverlapSphere_honours_the_mask_and_skips_inactive_objects()
    {
        using var f = new PhysicsFixture();
        int enemy = Layers.NameToLayer("Enemy");
        f.Box("Soldier", Vector3.Zero, Vector3.One, layer: enemy);
        var barrel = f.Box("Barrel", new Vector3(1, 0, 0), Vector3.One);
        f.Box("Player", new Vector3(-1, 0, 0), Vector3.One, layer: Layers.NameToLayer("Player"));

        // All three boxes are within reach, so the mask alone singles out the soldier.
        Assert.Equal(["Soldier"], f.Physics.OverlapSphere(Vector3.Zero, 2f, Layers.GetMask("Enemy")).Select(c => c.SceneObject.Name));
        barrel.SetActive(false);
        // Without a mask other layers count too, and the inactive barrel is left out.
        Assert.Equal(["Soldier", "Player"], f.Physics.OverlapSphere(Vector3.Zero, 2f).Select(c => c.SceneObject.Name));
        Assert.Empty(f.Physics.OverlapSphere(new Vector3(10, 0, 0), 2f));
    }

    [Fact]
    public void A_sphere_inside_a_big_box_overlaps_it()
    {
        using var f = new PhysicsFixture();
        f.Box("Bunker", Vector3.Zero, new Vector3(10, 10, 10));
        // The box's faces are 4 m beyond the sphere, so boxes must count as solid, not as hollow
        // surfaces.
        Assert.Single(f.Physics.OverlapSphere(Vector3.Zero, 1f));
    }
}
