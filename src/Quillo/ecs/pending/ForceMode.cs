namespace Quillo.Ecs.Pending;

// Stands in until the engine type lands.
public enum ForceMode
{
    Force,
    Acceleration,
    Impulse,
    VelocityChange,
}
