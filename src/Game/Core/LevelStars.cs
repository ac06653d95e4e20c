namespace ZephMissions.Game.Core;

/// <summary>
/// How well a level was won, in stars: one for the win, one for finishing with at least half the health, one for
/// finishing with at least a third of the countdown left. The best of each level is kept.
/// </summary>
public static class LevelStars
{
    public const int Max = 3;

    /// <summary>Health left (of 100) that earns the health star.</summary>
    public const int HealthForStar = 50;

    /// <summary>Part of the level's time limit that must be left for the time star.</summary>
    public const float TimeForStar = 1f / 3f;

    /// <summary>The stars of a win with <paramref name="timeLeft"/> of <paramref name="timeLimit"/> seconds and
    /// <paramref name="healthLeft"/> health left.</summary>
    public static int For(float timeLeft, float timeLimit, int healthLeft)
    {
        int stars = 1;
        if (healthLeft >= HealthForStar) stars++;
        if (timeLimit > 0f && timeLeft >= timeLimit * TimeForStar) stars++;
        return stars;
    }
}

/// <summary>Why a level was lost.</summary>
public enum LevelLoss
{
    /// <summary>Still playing, or won.</summary>
    None = 0,

    /// <summary>The player's health reached 0.</summary>
    Death = 1,

    /// <summary>The countdown reached 0.</summary>
    TimeOut = 2,
}
