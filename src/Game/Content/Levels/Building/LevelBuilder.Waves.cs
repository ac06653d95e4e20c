/*
 * Fills a level root with its enemy waves and its pickup boxes, as the last two steps before the
 * builder reports entries no feature took. Each wave becomes a group object holding its enemies,
 * and the same enemies are listed by wave in the root's Level_Info. Each box is wired part by part
 * into its CollectingObjects. Both go through Attach, which stores the level entry on the object
 * and offers it to the registered features.
 */
using System.Numerics;
using ZephMissions.Game.Content.Levels.Model;
using ZephMissions.Game.Core;
using ZephMissions.Platform.Scene;

namespace ZephMissions.Game.Content.Levels.Building;

public sealed partial class LevelBuilder
{
    /// <summary>Contents of a pickup box, in the order the box draws them from.</summary>
    public static readonly string[] PickupContents = ["Grenade", "FireBottle", "MedKit"];

    private void BuildWaves(SceneObject root)
    {
        var info = root.AddComponent<Level_Info>();
        info.CurrentWave = level.StartWave;
        var waves = Group(root, "Waves");
        var total = new List<Level_Info.Waves>();
        for (int w = 0; w < level.Waves.Count; w++)
        {
            var wave = level.Waves[w];
            // Later waves wait under an inactive parent that the wave logic switches on when their turn comes.
            var group = world.CreateObject($"Wave {w} {wave.Name}", waves.Transform);
            // StartWave counts from zero: with 1 and three waves, groups 0 and 2 stay off. A value
            // outside the list leaves every group off.
            group.SetActive(w == level.StartWave);
            var enemies = new List<SceneObject>();
            AddEnemies(enemies, group, wave.Enemies, "Soldier", "soldier", "Enemy", null);
            AddEnemies(enemies, group, wave.Tanks, "Tank", "tank", "Vehicle", "Panzer");
            AddEnemies(enemies, group, wave.GunTrucks, "GunTruck", "gun truck", "Vehicle", "GunTruck_Ammo");
            AddEnemies(enemies, group, wave.Drones, "Drone", "drone", "Aircraft", "Drone");
            AddEnemies(enemies, group, wave.Helicopters, "Helicopter", "helicopter", "Aircraft", "Helicopter");
            AddEnemies(enemies, group, wave.Bombers, "Bomber", "bomber", "Aircraft", "AirCraft");
            // Added even when the wave has no enemies, so positions here match those in
            // level.Waves.
            total.Add(new Level_Info.Waves { WaveName = wave.Name, Enemies = [.. enemies] });
        }

        info.Total_Waves = [.. total];
    }

    /// <summary>
    /// Appends to the wave's shared list, so the order of calls sets the order of enemies. The kind
    /// only labels entries in the unattached report.
    /// </summary>
    private void AddEnemies<T>(List<SceneObject> into, SceneObject group, List<T> enemies, string name, string kind,
        string layer, string? tag) where T : PlacedElement
    {
        for (int i = 0; i < enemies.Count; i++)
        {
            string label = enemies[i] is SoldierData { EnemyName.Length: > 0 } s ? s.EnemyName : $"{name} {i}";
            // Place attaches the feature before the layer and tag below are set, so attaching code
            // can't rely on them.
            var obj = Place(group, label, enemies[i], kind);
            obj.Layer = Layers.NameToLayer(layer);
            if (tag is not null) obj.Tag = tag;
            into.Add(obj);
        }
    }

    private void BuildPickups(SceneObject root)
    {
        var group = Group(root, "Pickups");
        for (int i = 0; i < level.Pickups.Count; i++)
        {
            var data = level.Pickups[i];
            var box = world.CreateObject($"Pickup {i}", group.Transform);
            Pose(box, data);
            box.Layer = Layers.NameToLayer("Pickup");
            var collect = box.AddComponent<CollectingObjects>();
            collect.DistanceMax = data.DistanceMax;
            // The lid hinges on the back edge: closed it lies flat (x 90°), open it stands up (x 0°).
            var lid = box.CreateChild("Lid", new Vector3(0f, 0.5f, -0.3f));
            lid.Transform.LocalRotation = EulerMath.FromEuler(90f, 0f, 0f);
            collect.Open_Obj = lid;
            for (int c = 0; c < PickupContents.Length; c++)
            {
                var content = box.CreateChild(PickupContents[c], new Vector3(0f, 0.6f, 0f));
                content.SetActive(false);
                // Slot c must match PickupContents; reordering that array changes which content
                // each slot holds.
                collect.CollectingObjs[c] = content;
            }

            collect.Particle_Box = box.CreateChild("BoxEffect", new Vector3(0f, 0.7f, 0f));
            collect.Particle_Obj = box.CreateChild("ContentEffect", new Vector3(0f, 1f, 0f));
            collect.Particle_Obj.SetActive(false);
            // Comes last so that a feature finds the lid, contents and effects already in place.
            Attach(box, data, "pickup box");
        }
    }
}
