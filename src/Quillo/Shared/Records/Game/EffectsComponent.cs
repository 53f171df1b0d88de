using Quillo.Ecs;
using Quillo.Shared.Records.Markers;
using Quillo.Features.Hud;
using Quillo.Features.Effects;

namespace Quillo.Shared.Records.Game;

/// <summary>The car's status-effect controller and its HUD effect-icon controller.</summary>
[Game]
public sealed class EffectsComponent : IComponent
{
    public EffectsController? EffectsController;
    public HUDEffecstIconController? IconsController;
}
