using Quillo.Ecs;
using Quillo.Shared.Records.Markers;
using Quillo.Shared.Rules.Culling;

namespace Quillo.Shared.Records.BackEnd;

/// <summary>A scene object that switches itself by its distance to the player.</summary>
[BackEnd]
public sealed class DisableDistanceObject2Component : IComponent
{
    public DisableObjectPlayerDistance2? disableObject;
}
