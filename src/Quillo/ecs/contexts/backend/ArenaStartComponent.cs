using Quillo.Ecs.Pending;

namespace Quillo.Ecs.Contexts.BackEnd;

/// <summary>One start point of an arena level.</summary>
[BackEnd]
public sealed class ArenaStartComponent : IComponent
{
    public Transform? t;
}
