using System.Reflection;
using ZephMissions.Game.Content.Levels.Model;
using ZephMissions.Game.Enemies;
using ZephMissions.Game.Vehicles.Air;
using ZephMissions.Game.Vehicles.Ground;

namespace ZephMissions.Game.Tests.Content.Levels;

/// <summary>
/// A level value reaches its component by name: a key whose component field was renamed or retyped would be
/// skipped without a word, so every value must find its field, or be one the builder places itself.
/// </summary>
public sealed class LevelFieldMatchTests
{
    public static TheoryData<Type, Type[], string[]> Copies => new()
    {
        // Routes and cover are names the builder resolves to scene objects.
        {
            typeof(SoldierData), [typeof(EnemyStatus), typeof(EnemyShooting), typeof(EnemyPatrol), typeof(Enemy_GranedeManager)],
            ["PatrolBetweenPoints", "CrouchPoints"]
        },
        // The shells' speed, range and blast go to the shell template.
        { typeof(TankData), [typeof(PanzerManager)], ["Patrol_Points", "BulletSpeed", "BulletRange", "Exp_Radius"] },
        { typeof(GunTruckData), [typeof(VehicleAmmoManager)], ["Patrol_Points", "BulletSpeed", "BulletRange"] },
        // The bullets, the wreck's delay and the flight curves go to what the aircraft builds.
        { typeof(DroneData), [typeof(DroneManager)], ["mAnimationCurves", "BulletSpeed", "BulletRange", "Disable_Delay"] },
        {
            typeof(HelicopterData), [typeof(HelicopterManager)],
            ["mAnimationCurves", "BulletSpeed", "BulletRange", "Disable_Delay"]
        },
        {
            typeof(BomberData), [typeof(AircraftTest)],
            ["TargetPoint", "BombExp_Radius", "BombExp_Effect", "Bomb_ExpLift", "Disable_Delay"]
        },
    };

    [Theory]
    [MemberData(nameof(Copies))]
    public void Every_level_value_finds_a_component_field_of_its_name_and_kind(Type model, Type[] components,
        string[] placedByTheBuilder)
    {
        Assert.All(placedByTheBuilder, key => Assert.NotNull(model.GetProperty(key)));
        Assert.Empty(Unmatched(model, components, placedByTheBuilder));
    }

    [Fact]
    public void A_renamed_or_retyped_field_is_caught()
    {
        Assert.Equal(["Speed: no field", "Count: Int32 but the field is Single"],
            Unmatched(typeof(DriftedData), [typeof(DriftedComponent)], []));
    }

    private static List<string> Unmatched(Type model, Type[] components, string[] placedByTheBuilder)
    {
        var fields = components.SelectMany(c => c.GetFields(BindingFlags.Public | BindingFlags.Instance)).ToList();
        var unmatched = new List<string>();
        foreach (var p in model.GetProperties(BindingFlags.Public | BindingFlags.Instance))
        {
            if (p.DeclaringType == typeof(LevelElement) || p.DeclaringType == typeof(PlacedElement)) continue;
            if (p.SetMethod is not { IsPublic: true } || placedByTheBuilder.Contains(p.Name)) continue;
            var same = fields.Where(f => f.Name == p.Name).ToList();
            if (same.Count == 0) unmatched.Add($"{p.Name}: no field");
            else if (!same.All(f => f.FieldType == p.PropertyType || (f.FieldType.IsEnum && p.PropertyType.IsEnum)))
                unmatched.Add($"{p.Name}: {p.PropertyType.Name} but the field is {same[0].FieldType.Name}");
        }

        return unmatched;
    }

    private sealed class DriftedData : PlacedElement
    {
        public float Speed { get; set; }

        public int Count { get; set; }
    }

    private sealed class DriftedComponent
    {
        public float Pace = 1f;

        public float Count = 1f;
    }
}
