using Quillo.Ecs;
using Quillo.Shared.Records.Markers;
using Quillo.Progress;

namespace Quillo.Shared.Records.Temporary;

/// <summary>Request to show the battle-pass level that holds a given reward.</summary>
[Temporary]
[Unique]
[Event(EventTarget.Any)]
public sealed class SeasonBattlePassFindItemComponent : IComponent
{
    public int idCar;
    public int idItem;
    public ETypeRewards type;
}
