using Quillo.Ecs.Markers;
using BoosterComponent = Quillo.Ecs.Game.BoosterComponent;

namespace Quillo.Ecs.Ui;

/// <summary>The booster the player has just used, and a count.</summary>
[Ui]
[Event(EventTarget.Any)]
public sealed class PlayerBoosterUiComponent : IComponent
{
    public BoosterComponent.eTypeBooster type;
    public int count;
}
