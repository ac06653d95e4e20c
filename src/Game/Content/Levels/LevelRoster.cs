namespace ZephMissions.Game.Content.Levels;

/// <summary>The world's catalog of levels, for the menus that must know which levels can be played.</summary>
public sealed class LevelRoster(LevelCatalog catalog)
{
    public LevelCatalog Catalog { get; } = catalog;
}
