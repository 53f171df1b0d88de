using Quillo.Ecs.Markers;
using Quillo.Features.Garage;

namespace Quillo.Ecs.Game;

/// <summary>The car's customisation controller (textures, flags).</summary>
[Game, Garage]
public sealed class CarCustomizationComponent : IComponent
{
    public CarCustomizationController? customizationController;
}
