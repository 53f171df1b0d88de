using Quillo.Ecs.Markers;
using Quillo.Gameplay.Rules.Boosters;

namespace Quillo.Ecs.Game;

/// <summary>A booster pick-up on the track, registered by the pick-up itself.</summary>
[Game]
public sealed class BoosterObject : IComponent
{
    public BoosterController? Controller;
}
