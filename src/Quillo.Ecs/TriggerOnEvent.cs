namespace Quillo.Ecs;

/// <summary>One trigger of a collector: a matcher's group and which of its changes count.</summary>
public readonly struct TriggerOnEvent<TEntity>
    where TEntity : Entity
{
    public TriggerOnEvent(IMatcher<TEntity> matcher, GroupEvent groupEvent)
    {
        this.matcher = matcher;
        this.groupEvent = groupEvent;
    }

    public IMatcher<TEntity> matcher { get; }

    public GroupEvent groupEvent { get; }
}
