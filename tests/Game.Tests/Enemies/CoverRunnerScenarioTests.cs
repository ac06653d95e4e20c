using System.Numerics;
using Xunit.Abstractions;
using ZephMissions.Game.Core;
using ZephMissions.Game.Enemies;
using ZephMissions.Game.Tests.App;
using static ZephMissions.Game.Enemies.EnemyStatus;

namespace ZephMissions.Game.Tests.Enemies;

/// <summary>
/// The shipped levels' first waves in a long fight: once at cover or firing a soldier holds his place, and none
/// is left running or ducked for good.
/// </summary>
public sealed class CoverRunnerScenarioTests(ITestOutputHelper output)
{
    /// <summary>Seconds between the pairs of hits on every soldier at cover, and between the two hits of a pair.</summary>
    private const float PairEvery = 3f;
    private const float PairGap = 0.4f;

    /// <summary>States in which a soldier stands or crouches where he is.</summary>
    private static bool Holds(EnemyState s) => s is EnemyState.CrouchFire or EnemyState.CrouchReload
        or EnemyState.CrouchHit or EnemyState.G_StndFire or EnemyState.G_Throw or EnemyState.StandandFire
        or EnemyState.StandReload;

    /// <summary>What one soldier did over the fight.</summary>
    private sealed class Track(EnemyStatus soldier)
    {
        public EnemyStatus Soldier { get; } = soldier;
        public string Name { get; } = soldier.SceneObject.Name;
        public EnemyState Last { get; set; } = soldier.CurrentEnemyState;
        public Vector3 HeldAt { get; set; }
        public Vector3 Position { get; set; }
        public float Drift { get; set; }
        public float InState { get; set; }
        public float LongestRun { get; set; }
        public float LongestDuck { get; set; }
        public bool AtCover { get; set; }
        public bool Dead { get; set; }

        public override string ToString() => $"{Name} ({Soldier.NextEnemyState}): now {Last}, drift {Drift:F2} m, " +
            $"longest run {LongestRun:F1} s, longest duck {LongestDuck:F1} s, at cover {AtCover}, at {Position}";
    }

    private static bool Crossed(float before, float after, float offset) =>
        after - offset >= PairEvery &&
        MathF.Floor((after - offset) / PairEvery) > MathF.Floor((before - offset) / PairEvery);

    /// <summary>
    /// The first wave of <paramref name="level"/> is alerted and fights a commando who never falls (his health is
    /// made whole every frame); every 3 s each soldier at cover takes two light hits 0.4 s apart.
    /// </summary>
    private static List<Track> Fight(int level, float fps, float seconds = 30f) => Fight(level, fps, out _, seconds);

    /// <summary>As <see cref="Fight(int, float, float)"/>; <paramref name="damage"/> is the health the wave took from him.</summary>
    private static List<Track> Fight(int level, float fps, out int damage, float seconds = 30f)
    {
        damage = 0;
        using var game = new ShippedLevel(level, fps);
        game.TakePad(); // the fight waits behind the opening notice
        // On the first level nothing alerts the soldiers before its lessons have given him the fire button.
        if (Game.Player.Tutorial.HelpManager.myScript is { Is_HelpNeed: true } help)
        {
            help.HideHelp_SwipeRotate();
            help.HideHelp_MoveJoy();
            help.HideHelp_Crouch();
            help.HideHelp_Fire();
        }

        Level_Info.myScript!.MakingAlertEnemy();
        var tracks = Level_Info.myScript.Total_Waves[0].Enemies
            .Select(e => e.GetComponent<EnemyStatus>()).OfType<EnemyStatus>().Select(s => new Track(s)).ToList();
        float dt = game.Host.FrameDelta;
        int frames = (int)MathF.Round(seconds / dt);
        for (int frame = 0; frame < frames; frame++)
        {
            float before = frame * dt, after = (frame + 1) * dt;
            bool hit = Crossed(before, after, 0f) || Crossed(before, after, PairGap);
            PlayerManager.myScript!.PlayerHealth = 100;
            game.Host.Step();
            damage += 100 - PlayerManager.myScript.PlayerHealth;
            foreach (var t in tracks.Where(t => !t.Dead))
            {
                if (t.Soldier.SceneObject.IsDestroyed || t.Soldier.IsDead)
                {
                    t.Dead = true;
                    continue;
                }

                var s = t.Soldier.CurrentEnemyState;
                var at = t.Soldier.Transform.Position;
                if (Holds(s) && !Holds(t.Last)) t.HeldAt = at;
                if (Holds(s)) t.Drift = MathF.Max(t.Drift, Vector3.Distance(t.HeldAt, at));
                if (s is EnemyState.CrouchFire or EnemyState.G_StndFire) t.AtCover = true;
                t.InState = s == t.Last ? t.InState + dt : dt;
                if (s == EnemyState.Run) t.LongestRun = MathF.Max(t.LongestRun, t.InState);
                if (s == EnemyState.CrouchHit) t.LongestDuck = MathF.Max(t.LongestDuck, t.InState);
                t.Last = s;
                t.Position = at;
                if (hit && Holds(s)) t.Soldier.ApplyDamage(2f, 0);
            }
        }

        return tracks;
    }

    public static TheoryData<int> Levels => new() { 1, 3, 5, 8, 12, 19 };

    [Theory]
    [MemberData(nameof(Levels))]
    public void Soldiers_hold_their_place_at_cover_and_none_is_left_running_or_ducked(int level)
    {
        var tracks = Fight(level, 60f);
        foreach (var t in tracks) output.WriteLine(t.ToString());
        Assert.All(tracks, t =>
        {
            Assert.True(t.Drift < 0.3f, t.ToString());
            Assert.True(t.LongestDuck < 2f, t.ToString());
            if (t.Soldier.NextEnemyState is NextState.Run or NextState.G_Run)
                Assert.True(t.AtCover && t.LongestRun < 12f, t.ToString());
        });
    }

    [Theory]
    [InlineData(3)]
    [InlineData(19)]
    public void The_fight_goes_the_same_at_30_and_at_60_frames_a_second(int level)
    {
        var at60 = Fight(level, 60f, out int hurt60);
        var at30 = Fight(level, 30f, out int hurt30);
        output.WriteLine($"damage {hurt60} / {hurt30}");
        // Which of his cover points a runner draws may differ (the draws come in another order); whether he
        // gets to cover, holds it and lives does not.
        foreach (var (a, b) in at60.Zip(at30))
        {
            output.WriteLine($"{a}\n{b}");
            Assert.Equal((a.AtCover, a.Dead), (b.AtCover, b.Dead));
            Assert.True(b.Drift < 0.3f && b.LongestDuck < 2f, b.ToString());
        }

        Assert.InRange(hurt30, hurt60 * 0.7f, hurt60 * 1.3f);
    }
}
