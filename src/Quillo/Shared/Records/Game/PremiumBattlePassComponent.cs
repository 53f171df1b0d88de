using Quillo.Ecs;
using Quillo.Shared.Records.Markers;

namespace Quillo.Shared.Records.Game;

/// <summary>Season racer shown as owning the premium battle pass.</summary>
[Game]
[FlagPrefix("has")]
public sealed class PremiumBattlePassComponent : IComponent
{
}
