using Quillo.Ecs.Markers;

namespace Quillo.Ecs.Ui;

/// <summary>The mode buttons check the player's level again.</summary>
[Ui]
[Event(EventTarget.Any)]
public sealed class CrossmenuModeButtonUpdateComponent : IComponent
{
}
