/*
 * Checks the built soldier: tagged colliders, the pose they and the body mesh follow, the fade of
 * the dead model, and the level values handed to his components. The pose tests set
 * CurrentEnemyState directly and step long enough for the animator to move the limbs before
 * measuring heights. Shots are tried as raycasts against the scene's physics world, which meet the
 * same colliders that carry the part tags.
 */
using System.Numerics;
using ZephMissions.Game.Enemies;
using ZephMissions.Platform.Animation;
using ZephMissions.Platform.Physics;
using ZephMissions.Platform.Rendering;
using ZephMissions.Platform.Scene;
using static ZephMissions.Game.Enemies.EnemyStatus;

namespace ZephMissions.Game.Tests.Enemies;

public class SoldierModelTests
{
    private static readonly string[] PartTags =
    [
        "Enemy_Head", "Enemy_Spine", "Enemy_Hip", "Enemy_RightUpLeg", "Enemy_RightLeg", "Enemy_LeftLeg",
        "Enemy_LeftArm", "Enemy_LeftForeArm", "Enemy_RightArm", "Enemy_RightForeArm",
    ];

    /// <summary>
    /// Passing true takes in colliders on inactive objects too, so the tag and layer checks cover
    /// hidden parts of the model.
    /// </summary>
    private static IEnumerable<Collider> Colliders(EnemyStatus soldier) =>
        soldier.SceneObject.GetComponentsInChildren<Collider>(true);

    [Fact]
    public void Every_body_part_carries_its_tagged_collider_on_the_enemy_layer_and_leads_back_to_the_soldier()
    {
        using var scene = new SoldierScene(SoldierYaml.One());
        var soldier = scene.Soldier();
        var colliders = Colliders(soldier).ToList();
        // Several colliders may share a tag, hence Distinct. Sorting both sides compares them as
        // sets: a missing part fails, and so does a collider with a tag outside the list.
        Assert.Equal(PartTags.Order(), colliders.Select(c => c.SceneObject.Tag).Distinct().Order());
        Assert.All(colliders, c =>
        {
            Assert.Equal(Layers.NameToLayer("Enemy"), c.SceneObject.Layer);
            Assert.Same(soldier, c.SceneObject.GetComponentInParent<EnemyStatus>());
        });
    }

    [Theory]
    [InlineData(1.72f, "Enemy_Head")]
    [InlineData(1.35f, "Enemy_Spine")]
    [InlineData(0.95f, "Enemy_Hip")]
    [InlineData(0.3f, "Enemy_RightLeg")]
    public void A_shot_from_the_front_at_a_height_meets_the_part_there(float height, string tag)
    {
        using var scene = new SoldierScene(SoldierYaml.One());
        // 30 frames, nearly half a second, let the pose settle before heights are tested.
        scene.Host.Step(30);
        // The soldier stands facing south, so his right side is toward −X.
        float x = tag.Contains("Leg", StringComparison.Ordinal) ? -0.1f : 0f;
        var origin = new Vector3(x, height, 0f);
        Assert.True(PhysicsWorld.Of(scene.World).Raycast(origin, Vector3.UnitZ, out var hit, 20f));
        Assert.Equal(tag, hit.SceneObject.Tag);
    }

    [Fact]
    public void The_limbs_follow_the_pose_a_crouching_soldier_holds_his_head_lower()
    {
        using var scene = new SoldierScene(SoldierYaml.One(state: "Idle"));
        var soldier = scene.Soldier();
        scene.Seconds(0.5f);
        var head = Colliders(soldier).Single(c => c.SceneObject.Tag == "Enemy_Head");
        float standing = head.Bounds.Max.Y;
        soldier.CurrentEnemyState = EnemyState.Crouch;
        scene.Seconds(0.5f);
        Assert.InRange(standing, 1.7f, 1.95f);
        Assert.True(head.Bounds.Max.Y < standing - 0.3f);
        // The enum's number itself goes to the animator, so renumbering EnemyState changes the
        // value its AnimCount parameter receives.
        Assert.Equal((int)EnemyState.Crouch,
            soldier.GetComponentInChildren<Animator>()!.GetInteger("AnimCount"));
    }

    /// <summary>The body mesh follows the pose only where the world is drawn; headless it stays as it was built.</summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_body_mesh_is_laid_on_the_pose_only_when_the_world_is_drawn(bool drawn)
    {
        using var scene = new SoldierScene(SoldierYaml.One(state: "Idle"));
        // Set before the standing height is read, so both measurements are made under the same
        // drawing mode.
        RenderRegistry.Of(scene.World).IsDrawn = drawn;
        var soldier = scene.Soldier();
        // The soldier holds several body models and shows one at a time; the active one is the
        // living body here.
        var mesh = soldier.EnemyMeshs.First(m => m.ActiveSelf).GetComponent<MeshRenderer>()!.Mesh!;
        scene.Seconds(0.3f);
        float standing = mesh.Positions.Max(p => p.Y);
        soldier.CurrentEnemyState = EnemyState.Crouch;
        scene.Seconds(0.5f);
        float now = mesh.Positions.Max(p => p.Y);
        // The undrawn case compares for exact equality, since the vertices must not have been
        // touched at all.
        if (drawn) Assert.True(now < standing - 0.3f, $"crouched top {now}, standing {standing}");
        else Assert.Equal(standing, now);
    }

    [Fact]
    public void The_dead_body_model_fades_on_its_own_material_and_the_gun_goes_with_the_fade()
    {
        using var scene = new SoldierScene(SoldierYaml.Field(SoldierYaml.Wave("Pair",
            SoldierYaml.Soldier(more: "EnemyName: A"), SoldierYaml.Soldier(more: "EnemyName: B, position: [3, 0, 10]"))));
        var a = scene.Soldier("A");
        var b = scene.Soldier("B");
        Assert.True(a.EnemyMeshs.Length >= 3);
        // The dead model at index 2 is still inactive here, so the search must include inactive
        // objects. The material is fetched before the death, and the fade has to act on this same
        // object for the check to pass.
        var dead = a.EnemyMeshs[2].GetComponentInChildren<MeshRenderer>(true)!.Material!;
        a.ApplyDamage(100f, 0);
        // 205 frames are about 3.2 s, inside the fade from 3 to 3.5 s, so alpha must lie strictly
        // between its end values while the colour stays white.
        scene.Seconds(3.2f);
        Assert.InRange(dead.Color.A, 0.01f, 0.99f);
        Assert.Equal((1f, 1f, 1f), (dead.Color.R, dead.Color.G, dead.Color.B));
        Assert.False(a.EnemyGun!.ActiveSelf);
        // B is built from the same kind of model; a material shared between the soldiers would
        // make his alpha drop as well.
        Assert.All(b.SceneObject.GetComponentsInChildren<MeshRenderer>(true), r => Assert.Equal(1f, r.Material!.Color.A));
        Assert.True(b.EnemyGun!.ActiveSelf);
    }

    [Fact]
    public void The_level_values_reach_the_soldier_s_components()
    {
        using var scene = new SoldierScene(SoldierYaml.One(next: "G_Run", more: "MaxHealth: 150, Sight_Distance: 31, " +
            "EnemyWaitTime: 4, RangeValue: 18, EnemyTypes: Boss, CrouchPoints: [far, side], With_PetrolBomb: true"));
        var soldier = scene.Soldier();
        var patrol = soldier.GetComponent<EnemyPatrol>()!;
        // MaxHealth also sets the starting health, so one level value must show up in both.
        Assert.Equal((150f, 150f), (soldier.MaxHealth, soldier.CurrentHealth));
        Assert.Equal((NextState.G_Run, ET.Boss, true), (soldier.NextEnemyState, soldier.EnemyTypes, soldier.With_PetrolBomb));
        Assert.Equal(31f, soldier.GetComponent<EnemyShooting>()!.Sight_Distance);
        Assert.Equal(4f, patrol.EnemyWaitTime);
        // The order must survive loading, because a soldier running to cover takes the first point
        // listed.
        Assert.Equal(["far", "side"], patrol.CrouchPoints.Select(p => p.Name));
        Assert.Equal(18f, soldier.GetComponent<Enemy_GranedeManager>()!.RangeValue);
    }
}
