using Quillo.Ecs;
using Quillo.Shared.Records.Markers;

namespace Quillo.Shared.Records.Game;

/// <summary>The nitro tutorial has reached its overtaking step.</summary>
[Game]
[Unique]
public sealed class OvertakeEmemyComponent : IComponent
{
}
