using Quillo.Ecs;
using Quillo.Shared.Records.Markers;
using Quillo.Shared.Rules.Revival;

namespace Quillo.Shared.Records.BackEnd;

/// <summary>The revive the player chose in the revive window.</summary>
[BackEnd]
public sealed class PlayerUseReviveComponent : IComponent
{
    public Revive? Revive;
}
