using Quillo.Ecs.Markers;

namespace Quillo.Ecs.Game;

/// <summary>Season racer shown as owning the premium battle pass.</summary>
[Game]
[FlagPrefix("has")]
public sealed class PremiumBattlePassComponent : IComponent
{
}
