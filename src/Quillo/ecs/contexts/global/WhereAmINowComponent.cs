using Quillo.Gameplay.Rules;

namespace Quillo.Ecs.Contexts.Global;

/// <summary>Kind of run the current scene belongs to.</summary>
[Global]
[Unique]
public sealed class WhereAmINowComponent : IComponent
{
    public ETypeWhereAmINow place;
}
