using Quillo.Ecs.Markers;

namespace Quillo.Ecs.Ui;

/// <summary>Player name of a car eliminated in a season race, for the kill table.</summary>
[Ui]
[Event(EventTarget.Any)]
public sealed class HUDEliminationComponent : IComponent
{
    public string? name;
}
