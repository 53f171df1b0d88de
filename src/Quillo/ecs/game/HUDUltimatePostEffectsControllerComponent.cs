using Quillo.Ecs.Markers;
using Quillo.Features.Hud;

namespace Quillo.Ecs.Game;

/// <summary>The player car's screen effects, switched on while ultimates affect it.</summary>
[Game]
public sealed class HUDUltimatePostEffectsControllerComponent : IComponent
{
    public HUDUltimatePostEffectsController? controller;
}
