using Quillo.Ecs.Markers;

namespace Quillo.Ecs.Game;

/// <summary>Marks the player's car once the gameplay tutorial is finished.</summary>
[Game]
public sealed class PlayerEndTuturialComponent : IComponent
{
}
