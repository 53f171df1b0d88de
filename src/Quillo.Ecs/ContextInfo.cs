namespace Quillo.Ecs;

/// <summary>What a context is called and what its component slots hold, for messages and tools.</summary>
public sealed class ContextInfo
{
    public ContextInfo(string name, string[] componentNames, Type[] componentTypes)
    {
        this.name = name;
        this.componentNames = componentNames;
        this.componentTypes = componentTypes;
    }

    public string name { get; }

    /// <summary>Entry i names the component at index i.</summary>
    public string[] componentNames { get; }

    /// <summary>Entry i is the record type of the component at index i.</summary>
    public Type[] componentTypes { get; }

    public override string ToString() => name;
}
