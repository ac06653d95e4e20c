using System.Numerics;
using ZephMissions.Platform.Scene;

namespace ZephMissions.Game.Content.Models;

/// <summary>The pieces of a built soldier that its components are wired to.</summary>
public sealed record SoldierBody(SceneObject[] Meshes, SceneObject Gun, SceneObject Muzzle, SceneObject GrenadeHand);

/// <summary>
/// The enemy soldier's body, built from primitives under its object: the body models (entry 2 the one left lying
/// after death), the rifle with its muzzle point, and the throwing hand.
/// </summary>
public static class SoldierModel
{
    public static readonly string[] MeshNames = ["Body_Field", "Body_Light", "Body_Dead"];

    public static SoldierBody Build(SceneObject soldier)
    {
        var meshes = MeshNames.Select(n => soldier.CreateChild(n)).ToArray();
        for (int i = 1; i < meshes.Length; i++) meshes[i].SetActive(false);
        var gun = soldier.CreateChild("Rifle", new Vector3(0.18f, 1.25f, 0.3f));
        var muzzle = gun.CreateChild("Muzzle", new Vector3(0f, 0.05f, 0.55f));
        var hand = soldier.CreateChild("GrenadeHand", new Vector3(0.25f, 1.5f, 0f));
        return new SoldierBody(meshes, gun, muzzle, hand);
    }
}
