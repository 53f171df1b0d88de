using Quillo.Ecs.Markers;
using Quillo.Features.Effects;

namespace Quillo.Ecs.Temporary;

/// <summary>A scene object that switches its animation by its distance to the player's car.</summary>
[Temporary]
public sealed class DisableDistanceAnimatorComponent : IComponent
{
    public DisableAnimatorPlayerDistance? disableObject;
}
