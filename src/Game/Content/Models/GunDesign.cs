using ZephMissions.Platform.Ui;
using ZephMissions.Platform.Ui.Drawing;

namespace ZephMissions.Game.Content.Models;

/// <summary>The flash at a gun's muzzle: its size in metres, its colour and how many sparks fly from it.</summary>
public sealed record GunFlashLook(float Size, ColorF Colour, int Sparks);

/// <summary>The streak a shot draws: its length and width in metres and its colour.</summary>
public sealed record GunTracerLook(float Length, float Width, ColorF Colour);

/// <summary>
/// How a gun's shot sounds, for the synthesiser: the pitch of its body, how long its tail rings, how much of it
/// is noise, and the sharp crack at its start.
/// </summary>
public sealed record GunShotSound(float PitchHz, float DecaySeconds, float Noise, float Crack);

/// <summary>
/// One of the ten guns the player can carry: its shop number and names, its firing values, and how it looks and
/// sounds. Damage is the same for all of them; they differ in pace, magazine and feel.
/// </summary>
public sealed record GunDesign(
    int Id,
    string Name,
    string NameCh,
    int MagazineSize,
    float BulletDelay,
    float WeaponType,
    GunLook Look,
    GunFlashLook Flash,
    GunTracerLook Tracer,
    GunShotSound Sound)
{
    /// <summary>The gun's silhouette, as the shop, the pack offers and the ammo panel show it.</summary>
    public required Sprite Picture { get; init; }

    /// <summary>Where the gun's own shot clip is registered, beside the common shot sound.</summary>
    public string SoundPath => "Sounds/Bullet/" + Name.Replace(' ', '_');

    /// <summary>Shots per second while fire is held standing.</summary>
    public float RoundsPerSecond => 1f / BulletDelay;
}
