using Quillo.Engine;

namespace Quillo.Shared.Core.Addressables;

/// <summary>Marks a string field that holds the key of an object template.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class AddressableSceneObjectAttribute : AddressableObjectAttribute
{
    public AddressableSceneObjectAttribute() : base(typeof(SceneObject)) { }
}
