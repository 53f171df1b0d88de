/*
 * One shared value in the Global context; listeners on any entity hear of changes.
 */
using Quillo.Config;

namespace Quillo.Ecs.Contexts.Global;

/// <summary>Model-detail setting.</summary>
[Global]
[Unique]
[Event(EventTarget.Any)]
public sealed class LevelOfDetailQualityComponent : IComponent
{
    public Quality Value;
}
