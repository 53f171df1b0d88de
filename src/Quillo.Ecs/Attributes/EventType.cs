namespace Quillo.Ecs;

/// <summary>Which change of the component an event reports.</summary>
public enum EventType
{
    Added,
    Removed,
}
