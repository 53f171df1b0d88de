using Quillo.Ecs.Markers;
using Quillo.Progress;

namespace Quillo.Ecs.Temporary;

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
