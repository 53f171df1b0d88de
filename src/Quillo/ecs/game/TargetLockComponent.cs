using Quillo.Ecs.Markers;

namespace Quillo.Ecs.Game;

/// <summary>The player fired a rocket; target search holds its target briefly.</summary>
[Game]
[Unique]
public sealed class TargetLockComponent : IComponent
{
}
