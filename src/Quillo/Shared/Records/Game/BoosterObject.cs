using Quillo.Ecs;
using Quillo.Shared.Records.Markers;
using Quillo.Shared.Rules.Boosters;

namespace Quillo.Shared.Records.Game;

/// <summary>A booster pick-up on the track, registered by the pick-up itself.</summary>
[Game]
public sealed class BoosterObject : IComponent
{
    public BoosterController? Controller;
}
