namespace Quillo.Ecs;

/// <summary>Entities are found by this member's value; any number of entities per value.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property, AllowMultiple = false, Inherited = false)]
public sealed class EntityIndexAttribute : Attribute
{
    public EntityIndexAttribute(string name) => Name = name;

    public string Name { get; }
}
