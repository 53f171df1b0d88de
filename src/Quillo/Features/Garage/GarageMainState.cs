using Quillo.Shared.Records.Markers;
using Quillo.Ecs;
namespace Quillo.Features.Garage;

/// <summary>Which main garage view is open: the car list or one car.</summary>
[Garage]
[Unique]
[Event(EventTarget.Any)]
public sealed class GarageMainState : IComponent
{
    public GarageMainState.eState state;

    /// <summary>The two main garage views.</summary>
    public enum eState
    {
        Choose = 0,
        Garage = 1,
    }
}
