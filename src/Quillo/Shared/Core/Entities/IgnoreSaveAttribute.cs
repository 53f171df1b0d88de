namespace Quillo.Shared.Core.Entities;

/// <summary>Components of a type with this mark are left out when an entity is turned into a template.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class IgnoreSaveAttribute : Attribute
{
}
