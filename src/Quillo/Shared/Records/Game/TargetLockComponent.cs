using Quillo.Ecs;
using Quillo.Shared.Records.Markers;

namespace Quillo.Shared.Records.Game;

/// <summary>The player fired a rocket; target search holds its target briefly.</summary>
[Game]
[Unique]
public sealed class TargetLockComponent : IComponent
{
}
