namespace ZephMissions.Game.Services;

/// <summary>Shows the stand-in for a rewarded video and tells whether it was watched to the end.</summary>
public interface IVideoPresenter
{
    bool IsShowing { get; }

    /// <summary>Starts a video of <paramref name="seconds"/>; <paramref name="finished"/> says if it ran out.</summary>
    void Show(string rewardTag, float seconds, Action<bool> finished);
}

/// <summary>Shows a short message over the game (the channel's alerts and toasts).</summary>
public interface IToastPresenter
{
    void Show(string text);
}

/// <summary>Opens a web page in the system browser; false when the address was refused or nothing opened.</summary>
public interface IBrowserLauncher
{
    bool Open(string url);
}

/// <summary>A request to shake the camera and HUD, the desktop's answer to the phone's vibration.</summary>
public readonly record struct ShakeRequest(float Seconds, float Strength)
{
    public static readonly ShakeRequest Long = new(0.4f, 1f);
    public static readonly ShakeRequest Short = new(0.15f, 0.5f);
}

/// <summary>One request as the channel received it.</summary>
public readonly record struct ChannelRequest(string Operation, string Parameter);
