namespace Quillo.Ecs;

/// <summary>
/// Keeps component indices of a context empty (no component, no name), so the remaining components keep the indices
/// that stored data and tables already use.
/// </summary>
[AttributeUsage(AttributeTargets.Assembly, AllowMultiple = true, Inherited = false)]
public sealed class ReservedSlotsAttribute : Attribute
{
    public ReservedSlotsAttribute(string contextName, params int[] indices)
    {
        ContextName = contextName;
        Indices = indices;
    }

    public string ContextName { get; }
    public int[] Indices { get; }
}
