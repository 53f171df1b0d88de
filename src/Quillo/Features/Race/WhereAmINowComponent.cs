using Quillo.Ecs;
using Quillo.Shared.Records.Global;
using Quillo.Shared.Records.Markers;
using Quillo.Shared.Rules.Race;

namespace Quillo.Features.Race;

/// <summary>Kind of run the current scene belongs to.</summary>
[Global]
[Unique]
public sealed class WhereAmINowComponent : IComponent
{
    public ETypeWhereAmINow place;
}
