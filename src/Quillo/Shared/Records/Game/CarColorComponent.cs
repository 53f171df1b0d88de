using Quillo.Ecs;
using Quillo.Shared.Records.Markers;

namespace Quillo.Shared.Records.Game;

/// <summary>Request to paint a car's body and wheels; <c>isUse</c> once applied.</summary>
[Game]
public sealed class CarColorComponent : IComponent
{
    public int car;
    public int colorBody;
    public int colorWheels;
    public bool isUse;
}
