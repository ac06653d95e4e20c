using ZephMissions.Platform.Ui.Drawing;

namespace ZephMissions.Game.Content.Models;

/// <summary>How a gun's magazine looks.</summary>
public enum GunMagazineKind
{
    /// <summary>A straight box under the receiver.</summary>
    Box,

    /// <summary>A curved rifle magazine, drawn as two stepped boxes.</summary>
    Curved,

    /// <summary>A round drum.</summary>
    Drum,

    /// <summary>An ammunition box hung at the side, for belt-fed guns.</summary>
    BeltBox,

    /// <summary>A tube under the barrel (pump guns).</summary>
    Tube,
}

/// <summary>
/// The shape of one gun, in metres, built along +Z from the grip at the origin: receiver, barrel, stock,
/// magazine, sights and extras, in three colours.
/// </summary>
public sealed record GunLook
{
    public float ReceiverLength { get; init; } = 0.30f;

    public float ReceiverHeight { get; init; } = 0.07f;

    public float ReceiverWidth { get; init; } = 0.045f;

    public float BarrelLength { get; init; } = 0.30f;

    public float BarrelRadius { get; init; } = 0.012f;

    /// <summary>Length of the handguard around the barrel's root; 0 for none.</summary>
    public float HandguardLength { get; init; } = 0.18f;

    /// <summary>Length of the shoulder stock behind the receiver; 0 for a pistol.</summary>
    public float StockLength { get; init; } = 0.22f;

    public GunMagazineKind Magazine { get; init; } = GunMagazineKind.Curved;

    /// <summary>How far the magazine reaches below the receiver.</summary>
    public float MagazineDepth { get; init; } = 0.16f;

    public bool Scope { get; init; }

    public bool Bipod { get; init; }

    /// <summary>A carrying handle on top (heavy guns).</summary>
    public bool Handle { get; init; }

    /// <summary>A muzzle brake or flash hider at the barrel's end.</summary>
    public bool MuzzleBrake { get; init; }

    public ColorF Body { get; init; } = new(0.18f, 0.19f, 0.20f);

    /// <summary>Stock, grip and handguard.</summary>
    public ColorF Furniture { get; init; } = new(0.30f, 0.27f, 0.22f);

    /// <summary>Barrel, sights and small parts.</summary>
    public ColorF Metal { get; init; } = new(0.42f, 0.44f, 0.46f);
}
