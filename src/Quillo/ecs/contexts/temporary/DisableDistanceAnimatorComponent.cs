using Quillo.Platform.Effects;

namespace Quillo.Ecs.Contexts.Temporary;

/// <summary>A scene object that switches its animation by its distance to the player's car.</summary>
[Temporary]
public sealed class DisableDistanceAnimatorComponent : IComponent
{
    public DisableAnimatorPlayerDistance? disableObject;
}
