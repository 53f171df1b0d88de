using Quillo.Ecs.Markers;
using Quillo.Gameplay.Rules.Revival;

namespace Quillo.Ecs.BackEnd;

/// <summary>The revive the player chose in the revive window.</summary>
[BackEnd]
public sealed class PlayerUseReviveComponent : IComponent
{
    public Revive? Revive;
}
