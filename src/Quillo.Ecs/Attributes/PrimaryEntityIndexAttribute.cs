namespace Quillo.Ecs;

/// <summary>Entities are found by this member's value; at most one entity per value.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property, AllowMultiple = false, Inherited = false)]
public sealed class PrimaryEntityIndexAttribute : Attribute
{
    public PrimaryEntityIndexAttribute(string name) => Name = name;

    public string Name { get; }
}
