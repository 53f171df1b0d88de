namespace Quillo.Ecs;

/// <summary>The component keeps its index, lookup entry and matcher, but gets no entity accessors.</summary>
[AttributeUsage(AttributeTargets.Class, AllowMultiple = false, Inherited = false)]
public sealed class NoAccessorsAttribute : Attribute
{
}
