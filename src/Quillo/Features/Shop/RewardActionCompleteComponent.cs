using Quillo.Ecs;
using Quillo.Ecs.Global;
using Quillo.Ecs.Markers;
namespace Quillo.Features.Shop;

/// <summary>Callback to run once the chest reward on the same entity has been taken.</summary>
[Global]
public sealed class RewardActionCompleteComponent : IComponent
{
    public Action? OnRewardComplete;
}
