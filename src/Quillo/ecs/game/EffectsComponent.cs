using Quillo.Ecs.Markers;
using Quillo.Platform.Effects;
using Quillo.Features.Hud;

namespace Quillo.Ecs.Game;

/// <summary>The car's status-effect controller and its HUD effect-icon controller.</summary>
[Game]
public sealed class EffectsComponent : IComponent
{
    public EffectsController? EffectsController;
    public HUDEffecstIconController? IconsController;
}
