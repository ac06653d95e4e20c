namespace ZephMissions.Game.Services.Promotion;

/// <summary>The loading page's promotion image and the scene it leads to.</summary>
public sealed partial class ImageLoader
{
    public const string DefaultPackageName = "YouPackageName";
}
