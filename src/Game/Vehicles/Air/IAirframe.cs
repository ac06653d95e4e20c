namespace ZephMissions.Game.Vehicles.Air;

/// <summary>What an aircraft's looks read of it: how hurt it is and whether it has been shot down.</summary>
public interface IAirframe
{
    /// <summary>Health left as a part of the starting health, 0 … 1.</summary>
    float HealthFraction { get; }

    /// <summary>Shot down: the wreck is falling or has landed.</summary>
    bool IsDown { get; }

    /// <summary>Raised once, the moment it is shot down, before its wreck is given to physics.</summary>
    event Action? Downed;
}
