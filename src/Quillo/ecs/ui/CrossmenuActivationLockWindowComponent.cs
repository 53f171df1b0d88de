using System.Numerics;
using Quillo.Config;
using Quillo.Ecs.Markers;

namespace Quillo.Ecs.Ui;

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
