using Quillo.Shared.Config;
using Quillo.Shared.Records.Markers;
using Quillo.Features.Menu;
using Quillo.Ecs;
using Quillo.Shared.Records.Temporary;

namespace Quillo.Features.BattlePass;

/// <summary>Request to show a reward in the battle pass.</summary>
[Temporary]
[Unique]
[Event(EventTarget.Any)]
public sealed class ShowRewardInBattlePassComponent : IComponent
{
    public LevelRewardBase? Reward;
}
