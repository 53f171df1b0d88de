using Quillo.Ecs;
using Quillo.Ecs.Global;
using Quillo.Ecs.Markers;
using Quillo.Gameplay.Rules.Race;

namespace Quillo.Features.Race;

/// <summary>Kind of run the current scene belongs to.</summary>
[Global]
[Unique]
public sealed class WhereAmINowComponent : IComponent
{
    public ETypeWhereAmINow place;
}
