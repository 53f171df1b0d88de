using Quillo.Engine;

namespace Quillo.Shared.Core.Pools;

/// <summary>One pooled copy and the components collected from it, in the order of the reference's types.</summary>
public readonly record struct PoolElement(SceneObject Go, List<Component?>? Components);
