using System.Numerics;
using ZephMissions.Game.Core;
using ZephMissions.Game.Player;
using ZephMissions.Platform.Scene;

namespace ZephMissions.Game.App.Replay;

/// <summary>
/// A fingerprint of the game as it stands: the clock, the scene, the level's counters and wave, the commando and
/// every live enemy of the wave, to the bit. Two runs that agree on it at every check played the same game.
/// </summary>
public static class GameStateHash
{
    public static ulong Of(World world)
    {
        var h = new Fnv();
        h.Add(world.Clock.Time);
        h.Add(world.CurrentScene);
        if (GameManager.myScript is { } game)
        {
            h.Add((int)game.CurrentGameState);
            h.Add(game.TotalKills);
            h.Add(game.ShootedBulletCount);
            h.Add(game.HeadShotCount);
        }

        if (PlayerManager.myScript is { } player) h.Add(player.PlayerHealth);
        if (TPS_Controls.myScript is { } commando) h.Add(commando.Transform.Position);
        if (Level_Info.myScript is { } info)
        {
            h.Add(info.CurrentWave);
            foreach (var enemy in info.Enemies_in_Wave)
            {
                if (enemy.IsAlive()) h.Add(enemy.Transform.Position);
            }
        }

        return h.Value;
    }

    private struct Fnv()
    {
        public ulong Value { get; private set; } = 14695981039346656037UL;

        public void Add(ulong bits)
        {
            for (int i = 0; i < 8; i++)
            {
                Value = (Value ^ ((bits >> (i * 8)) & 0xff)) * 1099511628211UL;
            }
        }

        public void Add(int v) => Add((ulong)(uint)v);

        public void Add(double v) => Add((ulong)BitConverter.DoubleToInt64Bits(v));

        public void Add(Vector3 v)
        {
            Add((ulong)(uint)BitConverter.SingleToInt32Bits(v.X));
            Add((ulong)(uint)BitConverter.SingleToInt32Bits(v.Y));
            Add((ulong)(uint)BitConverter.SingleToInt32Bits(v.Z));
        }

        public void Add(string s)
        {
            foreach (char c in s) Add(c);
        }
    }
}
