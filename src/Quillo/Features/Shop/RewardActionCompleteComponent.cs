using Quillo.Ecs;
using Quillo.Shared.Records.Global;
using Quillo.Shared.Records.Markers;
namespace Quillo.Features.Shop;

/// <summary>Callback to run once the chest reward on the same entity has been taken.</summary>
[Global]
public sealed class RewardActionCompleteComponent : IComponent
{
    public Action? OnRewardComplete;
}
