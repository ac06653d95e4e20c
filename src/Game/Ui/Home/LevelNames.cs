using ZephMissions.Game.Content.Levels;
using ZephMissions.Game.Services;

namespace ZephMissions.Game.Ui.Home;

/// <summary>Each level's name from its level file, in both languages, for the level select.</summary>
public sealed class LevelNames
{
    private readonly Dictionary<int, (string Chinese, string English)> names = [];

    public static LevelNames From(LevelCatalog catalog)
    {
        var found = new LevelNames();
        foreach (var level in catalog.Levels)
        {
            found.names[level.Id] = (level.NameZh.Length > 0 ? level.NameZh : level.Name, level.Name);
        }

        return found;
    }

    /// <summary>The name of level <paramref name="levelId"/> in the display language; "" for a level without a file.</summary>
    public string Of(int levelId) =>
        names.TryGetValue(levelId, out var name) ? AdShow.AdFanYi(name.Chinese, name.English) : "";
}
