/*
 * Carries one controller under both the Game and Garage markers; it is null until assigned, so
 * readers check first.
 */
using Quillo.Ecs;
using Quillo.Shared.Records.Markers;
using Quillo.Features.Garage;

namespace Quillo.Shared.Records.Game;

/// <summary>The car's customisation controller (textures, flags).</summary>
[Game, Garage]
public sealed class CarCustomizationComponent : IComponent
{
    public CarCustomizationController? customizationController;
}
