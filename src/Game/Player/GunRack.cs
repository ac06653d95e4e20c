using ZephMissions.Game.Content.Models;
using ZephMissions.Platform.Scene;

namespace ZephMissions.Game.Player;

/// <summary>
/// Makes the commando's gun objects: one per gun the shop can equip, each in his right hand and inactive until his
/// controller shows the one in use.
/// </summary>
public static class GunRack
{
    /// <summary>Guns the shop offers (the controller's list holds at least this many).</summary>
    public const int GunCount = 10;

    /// <summary>Makes gun <c>index</c> (0-based) in the hand; replaced where guns bring their own models and data.</summary>
    public static Func<World, Transform, int, SceneObject> MakeGun { get; set; } = PlainRifle;

    public static SceneObject[] Build(World world, Transform hand)
    {
        var guns = new SceneObject[GunCount];
        for (int i = 0; i < GunCount; i++)
        {
            guns[i] = MakeGun(world, hand, i);
            guns[i].SetActive(false);
        }

        return guns;
    }

    private static SceneObject PlainRifle(World world, Transform hand, int index) =>
        CommandoRifle.Build(world, $"Gun{index + 1:00}", hand);
}
