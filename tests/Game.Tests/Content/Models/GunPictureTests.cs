using ZephMissions.Game.Content.Models;

namespace ZephMissions.Game.Tests.Content.Models;

/// <summary>Each gun carries the silhouette of its own kind, so the shop and the HUD show the same picture.</summary>
public sealed class GunPictureTests
{
    [Theory]
    [InlineData(0, "Guns/Pistol")]
    [InlineData(1, "Guns/SMG")]
    [InlineData(2, "Guns/Carbine")]
    [InlineData(3, "Guns/AssaultRifle")]
    [InlineData(4, "Guns/BattleRifle")]
    [InlineData(5, "Guns/Shotgun")]
    [InlineData(6, "Guns/SniperRifle")]
    [InlineData(7, "Guns/Bullpup")]
    [InlineData(8, "Guns/LMG")]
    [InlineData(9, "Guns/HeavyMachineGun")]
    public void A_gun_shows_the_silhouette_of_its_kind(int id, string picture) =>
        Assert.Equal(picture, GunCatalog.Get(id).Picture.Name);

    [Fact]
    public void No_two_guns_share_a_picture() =>
        Assert.Equal(GunCatalog.Count, GunCatalog.All.Select(g => g.Picture).Distinct().Count());
}
