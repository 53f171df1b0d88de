using Quillo.Shared.Records.Markers;
using Quillo.Ecs;
namespace Quillo.Features.Garage;

/// <summary>Sub-view of the single-car garage.</summary>
[Garage]
[Unique]
[Event(EventTarget.Any)]
public sealed class GarageStateComponent : IComponent
{
    public GarageStateComponent.eGarageState state;

    /// <summary>The sub-views of the single-car garage.</summary>
    public enum eGarageState
    {
        Garage = 0,
        Upgrade = 1,
        BodyKit = 2,
        CarColor = 3,
        RotateCar = 4,
    }
}
