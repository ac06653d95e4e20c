using System.Collections;
using System.Numerics;
using ZephMissions.Game.Services;
using ZephMissions.Platform.Physics;
using ZephMissions.Platform.Scene;

namespace ZephMissions.Game.Core;

/// <summary>
/// A pickup box: it opens the first time the player comes within <see cref="DistanceMax"/>, shows one content
/// drawn at random (grenade, fire bottle or medkit), and the player walking into its trigger takes it: one of that
/// content is added to the saved counters, once (an emptied crate gives nothing more).
/// </summary>
public sealed class CollectingObjects : Component
{
    /// <summary>The possible contents: 0 grenade, 1 fire bottle, 2 medkit.</summary>
    public SceneObject?[] CollectingObjs = new SceneObject?[3];

    public float DistanceMax;

    /// <summary>The player object.</summary>
    public SceneObject? Target;

    /// <summary>The lid; it turns to an x angle of 0 as the box opens.</summary>
    public SceneObject? Open_Obj;

    /// <summary>The effect shown while the box is closed.</summary>
    public SceneObject? Particle_Box;

    /// <summary>The effect shown over the content.</summary>
    public SceneObject? Particle_Obj;

    public float Present_Dist;

    public bool Is_Open;

    public int Obj_index;

    /// <summary>Played as the lid swings open (none when empty).</summary>
    public string? OpenSound;

    /// <summary>Played each time the player takes the content (none when empty).</summary>
    public string? CollectSound;

    /// <summary>The content has been taken; the crate stands empty.</summary>
    public bool Is_Taken { get; private set; }

    private static readonly string[] CounterKeys =
        [ConsumableKeys.TotalGrenades, ConsumableKeys.TotalFireBottles, ConsumableKeys.TotalMedKit];

    protected override void Start()
    {
        Particle_Box?.SetActive(true);
        var tagged = World.FindWithTag("Player");
        Target = tagged?.Name == "PlayerCollider" ? tagged.Transform.Parent?.SceneObject ?? tagged : tagged;
    }

    protected override void Update()
    {
        if (!Target.IsAlive()) return;
        Present_Dist = Vector3.Distance(Transform.Position, Target!.Transform.Position);
        if (!Is_Open && Present_Dist <= DistanceMax) OpenBox();
    }

    private void OpenBox()
    {
        Is_Open = true;
        if (OpenSound is not null) BKMusic.instance?.PlaySound(OpenSound);
        if (Open_Obj is not null) StartRoutine(TurnLidOpen(Open_Obj.Transform));
        Particle_Box?.SetActive(false);
        Invoke(ShowContentEffect, 0.5f);
        Obj_index = Random.Range(0, CollectingObjs.Length);
        CollectingObjs[Obj_index]?.SetActive(true);
    }

    private void ShowContentEffect() => Particle_Obj?.SetActive(true);

    /// <summary>Linear turn of the lid to an x angle of 0 over 1 s.</summary>
    private IEnumerator TurnLidOpen(Transform lid)
    {
        var from = lid.LocalRotation;
        var euler = lid.LocalEulerAngles;
        var to = EulerMath.FromEuler(new Vector3(0f, euler.Y, euler.Z));
        for (float t = 0f; t < 1f;)
        {
            yield return null;
            t = MathF.Min(1f, t + Clock.DeltaTime);
            lid.LocalRotation = Quaternion.Slerp(from, to, t);
        }
    }

    protected override void OnTriggerEnter(Collider other) => TriggerEntered(other);

    /// <summary>What an entry into the box's trigger does (tests call it directly).</summary>
    internal void TriggerEntered(Collider other)
    {
        if (other.SceneObject.Tag != "Player" || !Is_Open || Is_Taken) return;
        Is_Taken = true;
        CollectingObjs[Obj_index]?.SetActive(false);
        var saves = LevelSaves.Current;
        string key = CounterKeys[Obj_index];
        saves.SetInt(key, saves.GetInt(key) + 1);
        Particle_Obj?.SetActive(false);
        if (CollectSound is not null) BKMusic.instance?.PlaySound(CollectSound);
    }
}
