using Quillo.Ecs;
using Quillo.Shared.Records.Markers;

namespace Quillo.Shared.Records.Game;

/// <summary>The player car's driving state and the state before it.</summary>
[Game]
public sealed class CarVehiclePositionComponent : IComponent
{
    public CarVehiclePositionComponent.ETypeVehicle state;
    public CarVehiclePositionComponent.ETypeVehicle prevState;
    public float timeInState;

    /// <summary>The driving states of a car, as the camera and sounds react to them.</summary>
    public enum ETypeVehicle
    {
        /// <summary>Almost standing, or on the ground with none of the other cases.</summary>
        Passive = 0,
        /// <summary>On the ground with throttle and no brake.</summary>
        Acceleration = 1,
        /// <summary>On the ground braking, or rolling without throttle.</summary>
        Breaking = 2,
        /// <summary>In the air with throttle, without nitro.</summary>
        MaxRpm = 3,
        /// <summary>Speed dropped by more than 10 since the previous update.</summary>
        Collision = 4,
        /// <summary>In the air otherwise.</summary>
        NoAcceleration = 5,
        /// <summary>Nitro in use with throttle.</summary>
        Nitro = 6,
    }
}
