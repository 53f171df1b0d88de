using Quillo.Ecs.Markers;
using Quillo.Gameplay.Rules.Culling;

namespace Quillo.Ecs.BackEnd;

/// <summary>A scene object that switches itself by its distance to the player.</summary>
[BackEnd]
public sealed class DisableDistanceObject2Component : IComponent
{
    public DisableObjectPlayerDistance2? disableObject;
}
