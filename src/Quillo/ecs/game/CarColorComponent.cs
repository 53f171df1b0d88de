using Quillo.Ecs.Markers;

namespace Quillo.Ecs.Game;

/// <summary>Request to paint a car's body and wheels; <c>isUse</c> once applied.</summary>
[Game]
public sealed class CarColorComponent : IComponent
{
    public int car;
    public int colorBody;
    public int colorWheels;
    public bool isUse;
}
