namespace Quillo.Engine.Physics;

/// <summary>Receives a world's trigger and collision events after each step, in the order they are listed.</summary>
public interface IPhysicsEventHandler
{
    void OnTrigger(in TriggerEvent e);
    void OnCollision(in CollisionEvent e);
}
