namespace ZephMissions.Game.Tests;

/// <summary>
/// Tests that play the game only in processes of their own (and read nothing of this one's game state): they run
/// beside the in-process tests instead of after them.
/// </summary>
[CollectionDefinition(Name)]
public sealed class OwnProcesses
{
    public const string Name = "Games in processes of their own";
}
