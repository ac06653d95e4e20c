using ZephMissions.Platform.Scene;

namespace ZephMissions.Game.Ui.Shop;

/// <summary>
/// One gun of the shop on its display object: its number, names, price and the five bar lengths the shop shows.
/// The bars are display values only; how the gun really fires belongs to the gun itself.
/// </summary>
public sealed class GunsItem : Component
{
    /// <summary>Gun number, 0 … 9, also the entry's place in the shop's list.</summary>
    public int id;

    public string name = "";

    public string nameCh = "";

    /// <summary>Price in coins.</summary>
    public int price;

    /// <summary>Ownership state as last read: 0 not owned, 1 owned, 2 owned and in use.</summary>
    public int state;

    public float Damage;

    public float Accuracy;

    public float FireRate;

    public float Portablity;

    public float Bullets;
}
