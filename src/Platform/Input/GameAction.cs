namespace ZephMissions.Platform.Input;

/// <summary>The things a player does with a key, a mouse button or a pad button (movement and looking are axes).</summary>
public enum GameAction
{
    Fire,
    Reload,
    Grenade,
    FireBottle,
    Scope,
    Crouch,
    Medkit,
    Run,
    Pause,
}
