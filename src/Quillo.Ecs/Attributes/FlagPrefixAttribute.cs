namespace Quillo.Ecs;

/// <summary>The prefix of a flag component's accessor when it is not "is" (for example "has", "use", "need").</summary>
[AttributeUsage(AttributeTargets.Class, AllowMultiple = false, Inherited = false)]
public sealed class FlagPrefixAttribute : Attribute
{
    public FlagPrefixAttribute(string prefix) => Prefix = prefix;

    public string Prefix { get; }
}
