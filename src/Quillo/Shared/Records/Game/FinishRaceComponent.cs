using Quillo.Ecs;
using Quillo.Shared.Records.Markers;

namespace Quillo.Shared.Records.Game;

/// <summary>The race is over.</summary>
[Game]
[Unique]
public sealed class FinishRaceComponent : IComponent
{
}
