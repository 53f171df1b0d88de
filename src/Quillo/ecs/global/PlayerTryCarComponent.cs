/*
 * Keeps the car id as unique Global state, 0 until set.
 */
using Quillo.Ecs.Markers;
namespace Quillo.Ecs.Global;

/// <summary>Car being test-driven.</summary>
[Global]
[Unique]
public sealed class PlayerTryCarComponent : IComponent
{
    public int idSelectedCar;
}
