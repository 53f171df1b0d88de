/*
 * Pairs a matcher with one GroupEvent value in a new TriggerOnEvent; the struct only stores the
 * two, so making a trigger neither looks up a group nor subscribes to one.
 */
namespace Quillo.Ecs;

/// <summary>Reads as the trigger it makes: <c>GameMatcher.Dead.Added()</c>.</summary>
public static class TriggerOnEventExtensions
{
    public static TriggerOnEvent<TEntity> Added<TEntity>(this IMatcher<TEntity> matcher)
        where TEntity : Entity => new(matcher, GroupEvent.Added);

    public static TriggerOnEvent<TEntity> Removed<TEntity>(this IMatcher<TEntity> matcher)
        where TEntity : Entity => new(matcher, GroupEvent.Removed);

    public static TriggerOnEvent<TEntity> AddedOrRemoved<TEntity>(this IMatcher<TEntity> matcher)
        where TEntity : Entity => new(matcher, GroupEvent.AddedOrRemoved);
}
