namespace Quillo.Ecs;

/// <summary>
/// Generates a listener component, a listener interface and an event system for this component.
/// Added events fire on add and on replace. <paramref name="order"/> moves the event system within its context's
/// event feature: systems sort by order first (default 0), then by component name.
/// </summary>
[AttributeUsage(AttributeTargets.Class, AllowMultiple = true, Inherited = false)]
public sealed class EventAttribute : Attribute
{
    public EventAttribute(EventTarget target, EventType type = EventType.Added, int order = 0)
    {
        Target = target;
        Type = type;
        Order = order;
    }

    public EventTarget Target { get; }
    public EventType Type { get; }
    public int Order { get; }
}
