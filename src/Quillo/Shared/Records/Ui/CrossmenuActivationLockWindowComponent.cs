using Quillo.Ecs;
using System.Numerics;
using Quillo.Shared.Config;
using Quillo.Shared.Records.Markers;

namespace Quillo.Shared.Records.Ui;

/// <summary>Texts, icon and touch position of the hint shown for a locked main-menu item.</summary>
[Ui]
[Event(EventTarget.Any)]
public sealed class CrossmenuActivationLockWindowComponent : IComponent
{
    public string? lockedInfo;
    public string? needInfo;
    public string? unlockInfo;
    public SCRRaceHelpConfig.Icon icon;
    public Vector3 positionClick;
}
