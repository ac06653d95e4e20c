namespace ZephMissions.Game.Services;

/// <summary>Resource paths of the sounds the current screens play.</summary>
public static class SoundPaths
{
    /// <summary>Every button of the current panels.</summary>
    public const string Button = "Sounds/Button";

    /// <summary>Each gun shot.</summary>
    public const string Bullet = "Sounds/Bullet";

    public const string Win = "Sounds/Win";

    public const string Lost = "Sounds/Lost";

    /// <summary>The buttons of the two channel bonus games.</summary>
    public const string FDBtn = "Sounds/FDBtn";
}
