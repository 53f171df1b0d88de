namespace Quillo.Shared.Core;

/// <summary>Marks a system that a list already names but that does nothing yet.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class PendingAttribute : Attribute
{
}
