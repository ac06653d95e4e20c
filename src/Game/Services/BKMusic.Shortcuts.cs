namespace ZephMissions.Game.Services;

/// <summary>The game's sounds in one call each; quiet when no sound service is running (bare test scenes).</summary>
public sealed partial class BKMusic
{
    public static void Play(string res) => instance?.PlaySound(res);

    /// <summary>Every button of the current panels plays this.</summary>
    public static void PlayButton() => Play(SoundPaths.Button);

    public static void PlayBullet() => Play(SoundPaths.Bullet);

    public static void PlayWin() => Play(SoundPaths.Win);

    public static void PlayLost() => Play(SoundPaths.Lost);

    public static void PlayFDBtn() => Play(SoundPaths.FDBtn);
}
