namespace Quillo.Ecs;

/// <summary>
/// Base of the context markers (<c>[Game]</c>, <c>[Ui]</c>, …). The game declares one sealed subclass per context;
/// the entity-model generator gives every component record carrying a marker a slot in that context.
/// A record may carry several markers: it is then shared by those contexts.
/// </summary>
[AttributeUsage(AttributeTargets.Class, AllowMultiple = false, Inherited = false)]
public abstract class ContextAttribute : Attribute
{
    protected ContextAttribute(string contextName) => ContextName = contextName;

    public string ContextName { get; }
}
