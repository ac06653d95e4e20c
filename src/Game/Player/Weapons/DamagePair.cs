using ZephMissions.Platform.Time;

namespace ZephMissions.Game.Player.Weapons;

/// <summary>Two damage values of which every hit draws one, each with an even chance.</summary>
public readonly record struct DamagePair(int First, int Second)
{
    public int Draw(GameRandom random) => random.Range(0, 2) == 0 ? First : Second;

    public override string ToString() => First == Second ? $"{First}" : $"{First} or {Second}";
}
