/*
 * Checks the ray, line and sphere queries of the physics world against colliders whose hit
 * distances can be worked out by hand. A test builds a PhysicsFixture, places named boxes, spheres
 * or capsules, queries through f.Physics and compares the reported object, distance, point or
 * normal. No test here steps the simulation, so the queries must answer from the current scene
 * state, even straight after an object is moved, disabled or reparented to an inactive object.
 * Most expected distances are the centre distance less the half size: a unit box centred 10 away
 * is hit at 9.5. The vector comparison AssertNear is shared with the rigid body tests.
 */
using System.Numerics;
using ZephMissions.Platform.Physics;
using ZephMissions.Platform.Scene;

namespace ZephMissions.Platform.Tests.Physics;

public sealed class RaycastTests
{
    /// <summary>
    /// Distances come from the shape's extent along the ray. The capsule has radius 0.5 and height
    /// 4, so its side is met at 10 - 0.5 = 9.5 and its top cap, at y = 2, at 10 - 2 = 8. The box
    /// turned 45° has its corner at x = -0.707; at z = 0.2 the slanted face lies at -0.507, which
    /// gives 9.493. The last row has a direction of length 7 and still expects 9.5, so distance is
    /// in world units and not in multiples of the direction.
    /// </summary>
    public static TheoryData<string, Vector3, Vector3, float, Vector3> ShapeCases => new()
    {
        // shape, ray origin, direction, expected distance, expected normal
        { "box", new(0, 0, -10), Vector3.UnitZ, 9.5f, -Vector3.UnitZ },
        { "sphere", new(0, 0, -10), Vector3.UnitZ, 9f, -Vector3.UnitZ },
        { "capsule side", new(-10, 1, 0), Vector3.UnitX, 9.5f, -Vector3.UnitX },
        { "capsule cap", new(0, 10, 0), -Vector3.UnitY, 8f, Vector3.UnitY },
        { "rotated box", new(-10, 0, 0.2f), Vector3.UnitX, 10f - (MathF.Sqrt(0.5f) - 0.2f), Vector3.Normalize(new(-1, 0, 1)) },
        { "unnormalised direction", new(0, 0, -10), new(0, 0, 7), 9.5f, -Vector3.UnitZ },
    };

    /// <summary>
    /// The shape name both labels the case and picks the collider to build at the origin.
    /// </summary>
    [Theory]
    [MemberData(nameof(ShapeCases))]
    public void Ray_reports_distance_point_and_normal(string shape, Vector3 origin, Vector3 dir, float distance, Vector3 normal)
    {
        using var f = new PhysicsFixture();
        // "box" and "unnormalised direction" have no arm of their own and fall to the default unit
        // box, as would a misspelt name.
        var target = shape switch
        {
            "sphere" => f.Sphere("T", Vector3.Zero, 1f),
            "capsule side" or "capsule cap" => Capsule(f),
            "rotated box" => f.Box("T", Vector3.Zero, Vector3.One, Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 4)),
            _ => f.Box("T", Vector3.Zero, Vector3.One),
        };

        Assert.True(f.Physics.Raycast(origin, dir, out var hit, 100f));
        Assert.Same(target, hit.SceneObject);
        Assert.Equal(distance, hit.Distance, 3);
        // The expected point is rebuilt from the normalised direction, because distance is in
        // world units; the raw direction of length 7 would put it far past the box.
        AssertNear(origin + Vector3.Normalize(dir) * distance, hit.Point);
        AssertNear(normal, hit.Normal);
    }

    /// <summary>
    /// Builds an upright capsule named "T" at the origin. Height includes the round caps, so radius
    /// 0.5 and height 4 leave a straight side for |y| up to 1.5, and the side ray at y = 1 meets
    /// that part.
    /// </summary>
    private static SceneObject Capsule(PhysicsFixture f)
    {
        var obj = f.World.CreateObject("T");
        var c = obj.AddComponent<CapsuleCollider>();
        c.Radius = 0.5f;
        c.Height = 4f;
        return obj;
    }

    /// <summary>
    /// Direction 0 lays the capsule along X. The first ray then meets a cap at x = -2, hence 10 - 2
    /// = 8, where a capsule along Y or Z would give 9.5. The second ray comes down at z = 0.7,
    /// outside the 0.5 radius; it would hit a capsule lying along Z.
    /// </summary>
    [Fact]
    public void Capsule_direction_lays_it_along_the_chosen_axis()
    {
        using var f = new PhysicsFixture();
        var capsule = Capsule(f).GetComponent<CapsuleCollider>()!;
        capsule.Direction = 0;
        Assert.True(f.Physics.Raycast(new Vector3(-10, 0, 0), Vector3.UnitX, out var hit));
        Assert.Equal(8f, hit.Distance, 3);
        Assert.False(f.Physics.Raycast(new Vector3(0, 10, 0.7f), -Vector3.UnitY));
    }

    /// <summary>
    /// The wall's near face is at z = 9.5, so lengths of 9.4 and 9.6 bracket it. A ray pointing
    /// away misses, and a zero direction must return false instead of throwing or hitting
    /// something.
    /// </summary>
    [Fact]
    public void Too_short_a_ray_misses_and_a_long_enough_one_hits()
    {
        using var f = new PhysicsFixture();
        f.Box("Wall", new Vector3(0, 0, 10), Vector3.One);
        Assert.False(f.Physics.Raycast(Vector3.Zero, Vector3.UnitZ, 9.4f));
        Assert.True(f.Physics.Raycast(Vector3.Zero, Vector3.UnitZ, 9.6f));
        Assert.False(f.Physics.Raycast(Vector3.Zero, -Vector3.UnitZ, 100f));
        Assert.False(f.Physics.Raycast(Vector3.Zero, Vector3.Zero, 100f));
    }

    /// <summary>
    /// Three boxes stand in line with near faces at 4.5, 9.5 and 14.5, one layer apiece. Each
    /// narrower mask has to look past nearer boxes, so the answer moves from Fence to Sandbags to
    /// Soldier.
    /// </summary>
    [Fact]
    public void Layer_mask_skips_other_layers_and_the_sight_mask_sees_guns_enemies_and_barriers()
    {
        using var f = new PhysicsFixture();
        int ground = Layers.NameToLayer("Ground");
        int barrier = Layers.NameToLayer("Barrier");
        int enemy = Layers.NameToLayer("Enemy");
        f.Box("Fence", new Vector3(0, 0, 5), Vector3.One, layer: ground);
        f.Box("Sandbags", new Vector3(0, 0, 10), Vector3.One, layer: barrier);
        f.Box("Soldier", new Vector3(0, 0, 15), Vector3.One, layer: enemy);
        // Ground is left out, which is why a sight ray passes through the fence and stops at the
        // sandbags.
        int sight = Layers.GetMask("Guns", "Enemy", "Barrier");

        Assert.True(f.Physics.Raycast(Vector3.Zero, Vector3.UnitZ, out var any, 100f));
        Assert.Equal("Fence", any.SceneObject.Name);
        Assert.True(f.Physics.Raycast(Vector3.Zero, Vector3.UnitZ, out var seen, 100f, sight));
        Assert.Equal("Sandbags", seen.SceneObject.Name);
        Assert.True(f.Physics.Raycast(Vector3.Zero, Vector3.UnitZ, out var only, 100f, Layers.GetMask("Enemy")));
        Assert.Equal("Soldier", only.SceneObject.Name);
        // No box is on the Player layer, so a ray that crosses three colliders still reports a
        // miss.
        Assert.False(f.Physics.Raycast(Vector3.Zero, Vector3.UnitZ, 100f, Layers.GetMask("Player")));
    }

    [Fact]
    public void Ignore_raycast_layer_is_skipped_unless_asked_for()
    {
        // Pins the layer's index, since the box below is given the bare number 2.
        Assert.Equal(2, Layers.NameToLayer("Ignore Raycast"));
        using var f = new PhysicsFixture();
        f.Box("Hidden", new Vector3(0, 0, 5), Vector3.One, layer: 2);
        // With no mask argument the query leaves this layer out; AllMask must be passed to include
        // it.
        Assert.False(f.Physics.Raycast(Vector3.Zero, Vector3.UnitZ, 100f));
        Assert.True(f.Physics.Raycast(Vector3.Zero, Vector3.UnitZ, 100f, Layers.AllMask));
    }

    /// <summary>
    /// The origin lies inside the Soldier box, which must not be reported, or a shooter's ray would
    /// stop at its own collider. The next box's near face is at 10 - 0.5 = 9.5.
    /// </summary>
    [Fact]
    public void Ray_from_inside_a_collider_hits_the_next_one()
    {
        using var f = new PhysicsFixture();
        f.Box("Soldier", Vector3.Zero, new Vector3(1, 2, 1));
        f.Box("Player", new Vector3(0, 0, 10), Vector3.One);
        Assert.True(f.Physics.Raycast(Vector3.Zero, Vector3.UnitZ, out var hit, 100f));
        Assert.Equal("Player", hit.SceneObject.Name);
        Assert.Equal(9.5f, hit.Distance, 3);
    }

    /// <summary>
    /// Whether triggers count is settled in two places: the call's own argument, and the world's
    /// QueriesHitTriggers for calls that give none. The trigger stands in front of the wall, so the
    /// name of the hit shows which rule applied.
    /// </summary>
    [Fact]
    public void Triggers_are_hit_by_default_and_skipped_on_request()
    {
        using var f = new PhysicsFixture();
        f.Box("Cover", new Vector3(0, 0, 5), Vector3.One, trigger: true);
        f.Box("Wall", new Vector3(0, 0, 10), Vector3.One);
        Assert.True(f.Physics.Raycast(Vector3.Zero, Vector3.UnitZ, out var hit));
        Assert.Equal("Cover", hit.SceneObject.Name);
        Assert.True(f.Physics.Raycast(Vector3.Zero, Vector3.UnitZ, out hit, triggers: QueryTriggerInteraction.Ignore));
        Assert.Equal("Wall", hit.SceneObject.Name);
        // From here on the same call that hit Cover above passes through it and reports the wall.
        f.Physics.QueriesHitTriggers = false;
        Assert.True(f.Physics.Raycast(Vector3.Zero, Vector3.UnitZ, out hit));
        Assert.Equal("Wall", hit.SceneObject.Name);
    }

    /// <summary>
    /// Covers two ways of taking a collider out of queries: its own Enabled flag, and an inactive
    /// ancestor of its object. Bringing them back one at a time moves the nearest hit from Far to
    /// Middle to Near, with no step in between.
    /// </summary>
    [Fact]
    public void Inactive_objects_and_disabled_colliders_are_not_hit_until_back()
    {
        using var f = new PhysicsFixture();
        var near = f.Box("Near", new Vector3(0, 0, 5), Vector3.One);
        var parent = f.World.CreateObject("Crates");
        f.Box("Middle", new Vector3(0, 0, 10), Vector3.One, parent: parent.Transform);
        f.Box("Far", new Vector3(0, 0, 15), Vector3.One);

        near.GetComponent<BoxCollider>()!.Enabled = false;
        parent.SetActive(false);
        Assert.True(f.Physics.Raycast(Vector3.Zero, Vector3.UnitZ, out var hit));
        Assert.Equal("Far", hit.SceneObject.Name);

        // Near's collider is still disabled at this point, so Middle becomes the nearest hit.
        parent.SetActive(true);
        Assert.True(f.Physics.Raycast(Vector3.Zero, Vector3.UnitZ, out hit));
        Assert.Equal("Middle", hit.SceneObject.Name);
        near.GetComponent<BoxCollider>()!.Enabled = true;
        Assert.True(f.Physics.Raycast(Vector3.Zero, Vector3.UnitZ, out hit));
        Assert.Equal("Near", hit.SceneObject.Name);
    }

    /// <summary>
    /// Transform changes have to reach the collider before the next query, without a step. Moved to
    /// x = 30 the crate is met at 29.5; scaled by 4 its half size grows to 2, and the hit comes at
    /// 28.
    /// </summary>
    [Fact]
    public void A_collider_moved_by_game_code_is_found_at_its_new_place_at_once()
    {
        using var f = new PhysicsFixture();
        var crate = f.Box("Crate", new Vector3(0, 0, 5), Vector3.One);
        crate.Transform.Position = new Vector3(30, 0, 0);
        Assert.False(f.Physics.Raycast(Vector3.Zero, Vector3.UnitZ, 100f));
        Assert.True(f.Physics.Raycast(Vector3.Zero, Vector3.UnitX, out var hit, 100f));
        Assert.Equal(29.5f, hit.Distance, 3);

        crate.Transform.LocalScale = new Vector3(4, 4, 4);
        Assert.True(f.Physics.Raycast(Vector3.Zero, Vector3.UnitX, out hit, 100f));
        Assert.Equal(28f, hit.Distance, 3);
    }

    /// <summary>
    /// The kinematic body sits on the parent, while the colliders and their tags sit on child
    /// objects. A hit must give both: the Collider that was struck, with its own tag, and the
    /// Rigidbody found on the ancestor.
    /// </summary>
    [Fact]
    public void Ray_finds_the_tagged_body_part_of_a_soldier_with_a_body()
    {
        using var f = new PhysicsFixture();
        var soldier = f.World.CreateObject("Soldier");
        soldier.Transform.Position = new Vector3(0, 0, 10);
        soldier.AddComponent<Rigidbody>().IsKinematic = true;
        // The head spans y 1.55 to 1.85 and the spine 0.9 to 1.5, so the rays at 1.7 and 1.2 each
        // cross just one of them.
        var head = f.Sphere("Head", new Vector3(0, 1.7f, 10), 0.15f, parent: soldier.Transform);
        head.Tag = "Enemy_Head";
        var spine = f.Box("Spine", new Vector3(0, 1.2f, 10), new Vector3(0.4f, 0.6f, 0.3f), parent: soldier.Transform);
        spine.Tag = "Enemy_Spine";

        Assert.True(f.Physics.Raycast(new Vector3(0, 1.7f, 0), Vector3.UnitZ, out var hit));
        Assert.Equal("Enemy_Head", hit.Collider.Tag);
        Assert.Same(soldier.GetComponent<Rigidbody>(), hit.Rigidbody);
        Assert.True(f.Physics.Raycast(new Vector3(0, 1.2f, 0), Vector3.UnitZ, out hit));
        Assert.Equal("Enemy_Spine", hit.Collider.Tag);

        // The soldier walks on: its parts go with it.
        soldier.Transform.Position = new Vector3(3, 0, 10);
        Assert.True(f.Physics.Raycast(new Vector3(3, 1.7f, 0), Vector3.UnitZ, out hit));
        Assert.Equal("Enemy_Head", hit.Collider.Tag);
        // The head's old place must be empty; a length of 20 would easily reach a collider left
        // behind at z = 10.
        Assert.False(f.Physics.Raycast(new Vector3(0, 1.7f, 0), Vector3.UnitZ, 20f));
    }

    /// <summary>
    /// The boxes are added out of order, so the result proves sorting by distance and not insertion
    /// order. C's near face is at 14.5, beyond the length of 12, and must be left out.
    /// </summary>
    [Fact]
    public void RaycastAll_lists_every_collider_nearest_first()
    {
        using var f = new PhysicsFixture();
        f.Box("C", new Vector3(0, 0, 15), Vector3.One);
        f.Box("A", new Vector3(0, 0, 5), Vector3.One);
        f.Box("B", new Vector3(0, 0, 10), Vector3.One);
        var hits = f.Physics.RaycastAll(Vector3.Zero, Vector3.UnitZ, 12f);
        Assert.Equal(["A", "B"], hits.Select(h => h.SceneObject.Name));
        Assert.Equal([4.5f, 9.5f], hits.Select(h => MathF.Round(h.Distance, 3)));
    }

    /// <summary>
    /// The barrier spans z 4.5 to 5.5 and y 0.5 to 1.5. A line ending at z = 4 stops short of it
    /// even though its extension would hit, and one at y = 3 passes above.
    /// </summary>
    [Fact]
    public void Linecast_sees_only_what_lies_between_the_two_points()
    {
        using var f = new PhysicsFixture();
        f.Box("Barrier", new Vector3(0, 1, 5), Vector3.One);
        Assert.True(f.Physics.Linecast(new Vector3(0, 1, 0), new Vector3(0, 1, 10), out var hit));
        Assert.Equal("Barrier", hit.SceneObject.Name);
        Assert.False(f.Physics.Linecast(new Vector3(0, 1, 0), new Vector3(0, 1, 4)));
        Assert.False(f.Physics.Linecast(new Vector3(0, 3, 0), new Vector3(0, 3, 10)));
    }

    /// <summary>
    /// Distance is how far the sphere's centre travels, while Point lies on the surface touched.
    /// The wall's face is at 9.5, so a sphere of radius 0.5 stops after 9 and touches at z = 9.5.
    /// </summary>
    [Fact]
    public void SphereCast_stops_where_the_sphere_touches()
    {
        using var f = new PhysicsFixture();
        f.Box("Wall", new Vector3(0, 0, 10), new Vector3(4, 4, 1));
        Assert.True(f.Physics.SphereCast(new Vector3(1.5f, 0, 0), 0.5f, Vector3.UnitZ, out var hit, 100f));
        Assert.Equal(9f, hit.Distance, 2);
        Assert.Equal(9.5f, hit.Point.Z, 2);
        AssertNear(-Vector3.UnitZ, hit.Normal);
        // A thin ray beside the wall misses; the fat sphere grazes it.
        Assert.False(f.Physics.Raycast(new Vector3(2.3f, 0, 0), Vector3.UnitZ, 100f));
        // The wall ends at x = 2. The sphere's centre passes 0.3 outside that edge, which is less
        // than its radius of 0.5.
        Assert.True(f.Physics.SphereCast(new Vector3(2.3f, 0, 0), 0.5f, Vector3.UnitZ, out _, 100f));
    }

    /// <summary>
    /// The static Physics calls take the world as an argument, so a box in one world must not show
    /// up in the other. PhysicsWorld.Of has to return the very instance the fixture uses.
    /// </summary>
    [Fact]
    public void Facade_queries_the_world_it_is_given()
    {
        using var a = new PhysicsFixture();
        using var b = new PhysicsFixture();
        a.Box("InA", new Vector3(0, 0, 5), Vector3.One);
        // The full name is needed: inside this namespace a plain Physics would bind to the
        // namespace ZephMissions.Platform.Tests.Physics.
        Assert.True(ZephMissions.Platform.Physics.Physics.Raycast(a.World, Vector3.Zero, Vector3.UnitZ, 100f));
        Assert.False(ZephMissions.Platform.Physics.Physics.Raycast(b.World, Vector3.Zero, Vector3.UnitZ, 100f));
        Assert.Same(a.Physics, PhysicsWorld.Of(a.World));
    }

    /// <summary>
    /// Compares by straight-line distance between the two vectors, so the tolerance bounds the
    /// total error and not each component. The limit itself fails, as the test is strictly less
    /// than.
    /// </summary>
    internal static void AssertNear(Vector3 expected, Vector3 actual, float tolerance = 1e-3f) =>
        Assert.True(Vector3.Distance(expected, actual) < tolerance, $"expected {expected}, got {actual}");
}
