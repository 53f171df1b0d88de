using Quillo.Ecs.Markers;
using Quillo.Gameplay.Rules.Race;

namespace Quillo.Ecs.Global;

/// <summary>Kind of run the current scene belongs to.</summary>
[Global]
[Unique]
public sealed class WhereAmINowComponent : IComponent
{
    public ETypeWhereAmINow place;
}
