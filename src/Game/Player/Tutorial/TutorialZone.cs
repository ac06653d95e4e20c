using System.Numerics;
using ZephMissions.Platform.Physics;
using ZephMissions.Platform.Scene;

namespace ZephMissions.Game.Player.Tutorial;

/// <summary>
/// The tutorial's trigger volume at the first cover spot: walking the commando into it ends the move step. Shots
/// and sight lines pass through it; only the commando's collider counts.
/// </summary>
public sealed class TutorialZone : Component
{
    public HelpManager? Help { get; set; }

    public static TutorialZone Build(SceneObject obj, Vector3 size, HelpManager help)
    {
        obj.Layer = Layers.NameToLayer("Ignore Raycast");
        var volume = obj.AddComponent<BoxCollider>();
        volume.IsTrigger = true;
        volume.Size = size;
        volume.Center = new Vector3(0f, size.Y / 2f, 0f);
        return obj.AddComponent(new TutorialZone { Help = help });
    }

    protected override void OnTriggerEnter(Collider other) => Reached(other);

    protected override void OnTriggerStay(Collider other) => Reached(other);

    private void Reached(Collider other)
    {
        // The move step is the one after the look step; the look step sets both flags.
        if (Help is not { Is_MoveJoyStickHelp: true, Is_SwipeToRotHelp: false } help) return;
        if (other.SceneObject.CompareTag("Player")) help.HideHelp_MoveJoy();
    }
}
