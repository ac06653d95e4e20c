namespace ZephMissions.Platform.Physics;

/// <summary>
/// Marks a component that moves its object by game code (a character, a navigation agent). Colliders on that
/// object and its children then count as moving: they raise trigger events with static triggers, and never with
/// each other. (Colliders of a <see cref="Rigidbody"/> count as moving by themselves.)
/// </summary>
public interface IMovingObject;
