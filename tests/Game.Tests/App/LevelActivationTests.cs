/*
 * Starts the game in level 20 and checks which levels have their contents built. Every level
 * object exists from the start with its name, site and player start, but its contents stay
 * deferred until it is switched on. The test then activates level 3 and compares its waves with
 * the catalog.
 */
using ZephMissions.Game.App;
using ZephMissions.Game.Content.Levels.Building;
using ZephMissions.Game.Core;
using ZephMissions.Game.Enemies;
using ZephMissions.Platform.Hosting;

namespace ZephMissions.Game.Tests.App;

public sealed class LevelActivationTests : IDisposable
{
    private readonly PlayerDataFolder data = new();

    public void Dispose() => data.Dispose();

    [Fact]
    public void Only_the_chosen_level_is_built_and_another_is_built_when_switched_on()
    {
        using var app = GameApp.Create(new GameAppOptions
        {
            DataFolder = data.Path, GameDataFolder = PlayerDataFolder.GameData(), ConsoleLog = false, Level = 20,
        });
        new HeadlessHost(app.World).Step(3);

        var manager = LevelManager.myScript!;
        Assert.Equal(app.Catalog.Count, manager.LevelObjs.Length);
        // Every level keeps its object, its site and its start where the level select looks them up.
        Assert.All(manager.LevelObjs, (o, i) =>
        {
            Assert.Equal($"Level{i + 1:00}", o.Name);
            Assert.Same(manager.LevelPositions[i], o.GetComponent<LevelSite>()!.PlayerStart);
        });
        // Only id 20 gives false, so the expected sequence is nineteen deferred levels followed by
        // one built level.
        Assert.Equal(Enumerable.Range(1, 20).Select(id => id != 20), manager.LevelObjs.Select(o => o.HasDeferredContents));
        Assert.Same(manager.LevelObjs[19].GetComponent<Level_Info>(), Level_Info.myScript);
        // Inactive soldiers are included, so one built under another level but not switched on
        // would be found too.
        var soldiers = app.World.FindObjectsOfType<EnemyStatus>(includeInactive: true);
        Assert.NotEmpty(soldiers);
        Assert.All(soldiers, s => Assert.True(s.Transform.IsChildOf(manager.LevelObjs[19].Transform)));

        var third = manager.LevelObjs[2];
        third.SetActive(true);
        // No frame is stepped after SetActive, so the contents must be built within that call.
        Assert.False(third.HasDeferredContents);
        Assert.NotNull(third.GetComponent<Level_Info>());
        Assert.Equal(app.Catalog.Get(3)!.Waves.Count, third.GetComponent<Level_Info>()!.Total_Waves.Length);
    }
}
