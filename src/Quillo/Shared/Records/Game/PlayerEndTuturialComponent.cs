using Quillo.Ecs;
using Quillo.Shared.Records.Markers;

namespace Quillo.Shared.Records.Game;

/// <summary>Marks the player's car once the gameplay tutorial is finished.</summary>
[Game]
public sealed class PlayerEndTuturialComponent : IComponent
{
}
