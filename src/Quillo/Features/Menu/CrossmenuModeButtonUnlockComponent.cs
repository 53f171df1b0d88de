using Quillo.Ecs;
using Quillo.Shared.Records.Ui;
using Quillo.Shared.Records.Markers;
using Quillo.Features.Menu;

namespace Quillo.Features.Menu;

/// <summary>A main-menu mode button becomes usable because its mode opened.</summary>
[Ui]
[Event(EventTarget.Any)]
public sealed class CrossmenuModeButtonUnlockComponent : IComponent
{
    public CrossmenuBlockLevel.ETypeItemCrossmenu type;
}
