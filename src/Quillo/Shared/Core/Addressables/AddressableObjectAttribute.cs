using Quillo.Engine;

namespace Quillo.Shared.Core.Addressables;

/// <summary>Marks a string field that holds a keyed-asset key of <see cref="Type"/>; nothing reads it at run time.</summary>
[AttributeUsage(AttributeTargets.Field)]
public class AddressableObjectAttribute : Attribute
{
    public AddressableObjectAttribute() => Type = typeof(EngineObject);

    public AddressableObjectAttribute(Type type) => Type = type;

    public Type Type { get; }
}
