using ZephMissions.Platform.Scene;

namespace ZephMissions.Game.Services;

/// <summary>An ad view without buttons: asks the channel for its native icon when it starts.</summary>
public sealed class AdShowNotBtnView : Component
{
    protected override void Start() => AdShow.ShowIconNative();
}

/// <summary>A mask over an ad spot; its view stays hidden at start and on every show.</summary>
public sealed class JADMask : Component
{
    public SceneObject? View;

    protected override void Start() => Show();

    public void Show() => View?.SetActive(false);
}
