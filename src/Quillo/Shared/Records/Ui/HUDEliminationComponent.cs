using Quillo.Ecs;
using Quillo.Shared.Records.Markers;

namespace Quillo.Shared.Records.Ui;

/// <summary>Player name of a car eliminated in a season race, for the kill table.</summary>
[Ui]
[Event(EventTarget.Any)]
public sealed class HUDEliminationComponent : IComponent
{
    public string? name;
}
