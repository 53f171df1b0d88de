using Quillo.Engine;

namespace Quillo.Shared.Core.Pools;

/// <summary>What a cluster copies: the reference object and the names of the component types to collect from each copy.</summary>
public sealed record PoolReference(SceneObject? Prefab, IReadOnlyList<string>? Types);
