using Quillo.Ecs;
using Quillo.Shared.Records.Markers;
using Quillo.Features.Hud;

namespace Quillo.Shared.Records.Game;

/// <summary>The player car's screen effects, switched on while ultimates affect it.</summary>
[Game]
public sealed class HUDUltimatePostEffectsControllerComponent : IComponent
{
    public HUDUltimatePostEffectsController? controller;
}
