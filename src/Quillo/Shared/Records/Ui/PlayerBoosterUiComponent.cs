using Quillo.Ecs;
using Quillo.Shared.Records.Markers;
using BoosterComponent = Quillo.Shared.Records.Game.BoosterComponent;

namespace Quillo.Shared.Records.Ui;

/// <summary>The booster the player has just used, and a count.</summary>
[Ui]
[Event(EventTarget.Any)]
public sealed class PlayerBoosterUiComponent : IComponent
{
    public BoosterComponent.eTypeBooster type;
    public int count;
}
