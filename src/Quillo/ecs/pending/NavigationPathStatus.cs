namespace Quillo.Ecs.Pending;

// Stands in until the engine type lands.
public enum NavigationPathStatus
{
    Complete = 0,
    Partial = 1,
    Invalid = 2,
}
