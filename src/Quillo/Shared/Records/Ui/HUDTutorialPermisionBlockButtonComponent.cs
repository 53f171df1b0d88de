using Quillo.Ecs;
using Quillo.Shared.Records.Markers;

namespace Quillo.Shared.Records.Ui;

/// <summary>The one HUD button the current tutorial step lets the player press.</summary>
[Ui]
[Unique]
[Event(EventTarget.Any)]
[Event(EventTarget.Any, EventType.Removed)]
public sealed class HUDTutorialPermisionBlockButtonComponent : IComponent
{
    public HUDTutorialPermisionBlockButtonComponent.ETypeButtonPermissionClick permissionClick;

    /// <summary>The HUD button a tutorial step allows; <c>blockAll</c> allows none.</summary>
    public enum ETypeButtonPermissionClick
    {
        rocket = 0,
        shield = 1,
        nitro = 2,
        blockAll = 3,
    }
}
