namespace ZephMissions.Platform.Physics;

/// <summary>
/// Marks a component that moves its object by game code (a character, a navigation agent). Colliders on that
/// object and its children then count as moving: they raise trigger events with static triggers (never with each
/// other), and they push and wake the dynamic bodies they walk into. (Colliders of a <see cref="Rigidbody"/> count
/// as moving by themselves.)
/// </summary>
public interface IMovingObject;
