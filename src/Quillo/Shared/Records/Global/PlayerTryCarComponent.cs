/*
 * Unique Global record that carries only a car id and declares no event.
 */
using Quillo.Ecs;
using Quillo.Shared.Records.Markers;
namespace Quillo.Shared.Records.Global;

/// <summary>Car being test-driven.</summary>
[Global]
[Unique]
public sealed class PlayerTryCarComponent : IComponent
{
    public int idSelectedCar;
}
