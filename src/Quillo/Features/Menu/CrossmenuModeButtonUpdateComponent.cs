using Quillo.Ecs;
using Quillo.Shared.Records.Ui;
using Quillo.Shared.Records.Markers;

namespace Quillo.Features.Menu;

/// <summary>The mode buttons check the player's level again.</summary>
[Ui]
[Event(EventTarget.Any)]
public sealed class CrossmenuModeButtonUpdateComponent : IComponent
{
}
