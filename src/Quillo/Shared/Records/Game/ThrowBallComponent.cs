using Quillo.Ecs;
using Quillo.Shared.Records.Markers;

namespace Quillo.Shared.Records.Game;

/// <summary>Ball-throw level: throw angle range and throw type.</summary>
[Game]
public sealed class ThrowBallComponent : IComponent
{
    public int minThrowAngle;
    public int maxThrowAngle;
    public ThrowBallComponent.ETypeThrow throwType;

    public enum ETypeThrow
    {
        Distance = 0,
    }
}
